namespace Engine;

/// <param name="Build">Fills the scene's root, a full-canvas object that is not yet on the stage.</param>
/// <param name="Preload">Slow jobs, such as parsing art, that are done in the background before the scene is built.</param>
public sealed record Scene(string Name, Action<SceneObject> Build, IReadOnlyList<Action>? Preload = null);

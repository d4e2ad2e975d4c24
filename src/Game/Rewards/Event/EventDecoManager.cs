/*
 * Shows or hides the decorations on the first frame, and again each time the remote parameters are
 * applied.
 */
namespace DoodleDuo;

/// <summary>Puts up the winter decorations while the live event runs.</summary>
public sealed class EventDecoManager : Component
{
    public required List<SceneObject> XmasDeco;

    public void OnDataLoadComplete() => XmasDeco.ForEach(decoration => decoration.Show(LiveEvent.IsRunning));

    protected override void OnFirstFrame()
    {
        GameRemoteConfig.OnApplyParam += OnDataLoadComplete;
        OnDataLoadComplete();
    }

    /// <summary>
    /// Otherwise the static event would keep calling this component after its end.
    /// </summary>
    protected override void OnDestroyed() => GameRemoteConfig.OnApplyParam -= OnDataLoadComplete;
}

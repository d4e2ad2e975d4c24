/*
 * FindTemplate turns a level path into a template, or null when no such file exists, and takes the
 * file from the shelf only when the template builds. Build then splits the level in two: its own
 * root for what lies behind the characters, and a foreground under the shared front object. The
 * LevelManager on the root holds the foreground, the layers grouped by stage and the hidden hint.
 */
namespace DoodleDuo;

/// <summary>Makes a level's objects from its file.</summary>
internal static class LevelBuilder
{
    /// <summary>Long enough for a player who is stuck to read the clue again.</summary>
    private const float ClueSeconds = 20;

    /// <param name="front">Where the parts go that are drawn over the characters.</param>
    public static Template<LevelManager>? FindTemplate(string path, SceneObject front) => LevelFile.Exists(App.Content, path)
        ? new Template<LevelManager>(Path.GetFileName(path), root => Build(root.Fill(), front, App.State<LevelShelf>().Take(path)))
        : null;

    /// <summary>A point of a level file, measured from the middle of the level's object.</summary>
    public static Vector2 FromFile(Vector2 point) => new(point.X - Stage.Width / 2f, Stage.Height / 2f - point.Y);

    private static LevelManager Build(SceneObject root, SceneObject front, LevelFile file)
    {
        // Not a child of the level's root, so hiding the root does not hide it; the manager keeps
        // a reference to it.
        var foreground = front.Child(root.Name).Fill();
        root.Layer = PlayerController.DrawCollider;
        root.Add(new HitArea(file.Contains));
        root.Add(new Picture(file.Backdrop));
        // Runs at once and creates the objects in file order, which is also their drawing order
        // within a parent. A stage without layers gives an empty group.
        var layers = file.Layers.ToLookup(
            layer => layer.Stage,
            layer => (layer.InFront ? foreground : root).Child($"{layer.Stage}").Fill().Add(new Picture(layer.Sprite)).Owner);
        return root.Add(new LevelManager
        {
            foreground = foreground,
            beforeGroup = [.. layers[LevelStage.Before]],
            afterGroup = [.. layers[LevelStage.After]],
            finaleGroup = [.. layers[LevelStage.Finale]],
            minLength = file.MinLength / Stage.UnitsPerWorldUnit,
            hintParent = BuildHint(foreground, [.. file.Hint.Select(FromFile)]),
            preplayText = foreground.Text("Clue", file.ClueTerm, 33, 660, 84).At(Anchor.Top, 0, -173).Owner,
            TextShowTime = ClueSeconds,
        });
    }

    private static SceneObject BuildHint(SceneObject foreground, Vector2[] points)
    {
        const string appear = "Appear";
        var hints = foreground.Child("Hints").Fill().Hide();
        var line = hints.Child("Line").Fill().Add(new DottedLine(points)).Owner;
        // Needs at least one point, since the start dot stands on the first.
        var start = line.Card("Start", Theme.Yellow, 28, 28, 14).At(points[0].X, points[0].Y).Owner;
        var dot = start.Add(new HintDotController());
        // Grows from 0 to 1.4 at 0.25 seconds and settles at 1 at 0.4; the touch effect fires at
        // 0.2, just before the peak.
        var pop = new AnimationState(appear, 0.4f)
            .Track(scale => start.Scaled(scale), (0, 0), (0.25f, 1.4f), (0.4f, 1))
            .Event(0.2f, dot.TouchFX);
        start.Add(new StatePlayer(pop)).Play(appear);
        return hints;
    }
}

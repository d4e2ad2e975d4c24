namespace DoodleDuo.Driver;

// Looking at the screen. A path such as "Win/NoThanks" names an object and some of its ancestors, not necessarily all.
public sealed partial class TestGame
{
    public bool Shows(string path) => Matching(path).Any();

    /// <summary>The topmost shown object with that path.</summary>
    public SceneObject Find(string path) =>
        Matching(path).LastOrDefault() ?? throw new InvalidOperationException($"\"{path}\" is not showing. {Situation}");

    /// <summary>What the first label on or below an object says.</summary>
    public string Text(string path) => Find(path).Tree()
        .Where(part => part.IsShown)
        .Select(part => part.Find<Label>())
        .First(label => label != null)!.Text;

    /// <summary>The screens and popups that show, for the message of a failure.</summary>
    public string Situation
    {
        get
        {
            if (App.Find<CanvasManager>() is not { } screens)
                return $"The scene is {App.Stage.SceneName}.";
            var layers = screens.Owner.Children
                .SelectMany(layer => layer == PopupLayer ? layer.Children : [layer])
                .Concat(App.Stage.Overlay.Children)
                .Where(layer => layer.IsShown);
            return $"Showing: {string.Join(", ", layers.Select(layer => layer.Name))}. Locked: {screens.IsAnimationRun}.";
        }
    }

    private static IEnumerable<SceneObject> Matching(string path)
    {
        var names = path.Split('/');
        return App.Stage.Top.Tree()
            .Where(candidate => candidate.IsShown && candidate.Name == names[^1] && HasAncestors(candidate, names));
    }

    private static bool HasAncestors(SceneObject candidate, string[] names)
    {
        var wanted = names.Length - 2;
        for (var ancestor = candidate.Parent; ancestor != null && wanted >= 0; ancestor = ancestor.Parent)
            wanted -= ancestor.Name == names[wanted] ? 1 : 0;
        return wanted < 0;
    }
}

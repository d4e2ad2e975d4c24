/*
 * Builds the event's token box for the play screen, a progress bar with a count and an icon; it
 * starts hidden, and a tap anywhere on it goes to its controller.
 */
namespace DoodleDuo;

internal static class EventBoxBuilder
{
    public static SceneObject Build(SceneObject play)
    {
        var box = play.Child("EventBox").Sized(180, 64).At(-246, -402).Hide();
        var bar = box.ProgressBar("Bar", Theme.Blue, 142, 44).At(19, 0);
        var count = bar.Owner.Title("Count", null, 24, 104).At(8, 0);
        box.Icon("Token", "ui/token", 64).At(Anchor.Left, 30, 0);
        var controller = box.Add(new GamePlayEventBoxController { progressBar = bar, progressNum = count });
        box.Add(new Button(controller.OnClick));
        return box;
    }
}

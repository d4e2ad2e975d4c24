/*
 * Builds the popup that offers the event pass for watching videos: ticket, message, a row of
 * sample prizes and a progress bar with its count. The watch button gets no handler here and is
 * passed to the controller, as are the bar and the count.
 */
namespace DoodleDuo;

internal static class EventPassBuilder
{
    /// <summary>
    /// Four cards of 126 with three gaps of 14 take up 546 of the popup's 620, so a fifth would not
    /// fit at this size.
    /// </summary>
    private static readonly string[] Samples =
        ["characters/icons/boy-top-12", "characters/icons/girl-top-12", "room/icons/couch-6", "ui/coins-5"];

    public static EventPassPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "EventPass", "EventPass", 620, 800);
        var box = frame.Box;
        box.Art("Ticket", "ui/winter/pass").At(0, 220);
        box.Text("Message", "EventPassMessage", 28, 540, 80).At(0, 62);
        var samples = box.Child("Samples").At(0, -58);
        samples.Add(new StackLayout { Spacing = 14 });
        foreach (var sample in Samples)
            samples.Card("Sample", Theme.Butter, 126, 126).Owner.Icon("Icon", sample, 100);
        var bar = box.ProgressBar("Videos", Theme.Orange, 440, 48).At(0, -182);
        return frame.Wire(new EventPassPopupController
        {
            anim = frame.Anim,
            videoBar = bar,
            TextAmount = bar.Owner.Text("Count", null, 26, 300, 40),
            ButtonWatchAds = frame.Answer("Video", "EventPassWatch", "ui/video", null),
        });
    }
}

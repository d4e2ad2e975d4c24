/*
 * Builds the popup that explains the event, with one card for each entry of Steps, and an Ok
 * button that closes it through the controller.
 */
namespace DoodleDuo;

internal static class EventHelpBuilder
{
    private static readonly (string Icon, string Term)[] Steps =
        [("ui/tokens-2", "EventHelpTokens"), ("ui/winter/presents", "EventHelpTiers"), ("ui/winter/pass", "EventHelpPass")];

    public static EventHelpPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "EventHelp", "EventStageName", 620, 780);
        var popup = frame.Wire(new EventHelpPopupController { anim = frame.Anim });
        foreach (var (index, (icon, term)) in Steps.Index())
        {
            // The pitch of 176 is a card's height of 160 plus a gap of 16, which puts the middles
            // at 220, 44 and -132.
            var step = frame.Box.Child(term).Sized(550, 160).At(0, 220 - 176 * index);
            step.Add(new Box(Theme.Sky) { Radius = 30 });
            step.Icon("Icon", icon, 150).At(Anchor.Left, 96, 0);
            step.Text("Text", term, 27, 340, 136).At(88, 0).Align = Anchor.Left;
        }

        frame.Box.TextButton("Ok", "EventHelpOk", "ui/tick", Theme.Green, popup.OnCloseButtonClick).At(Anchor.Bottom, 0, 92);
        return popup;
    }
}

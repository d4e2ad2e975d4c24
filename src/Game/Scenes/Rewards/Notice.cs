namespace DoodleDuo;

/// <summary>The layout of the small popups: a picture on a disc, a message, and one button.</summary>
internal static class Notice
{
    public const float Width = 560;
    public const float Height = 640;

    /// <summary>Adds the picture and the message, and returns the picture.</summary>
    public static Picture Announce(
        this PopupFrame frame, string? icon, string messageTerm, Color discColor, params (string, object)[] parameters)
    {
        var disc = frame.Box.Card("Disc", discColor, 250, 250, 125).At(Anchor.Top, 0, -210);
        disc.OutlineWidth = 0;
        disc.Owner.Icon("Sparkle", "ui/sparkle", 48).At(-140, 62);
        disc.Owner.Icon("Sparkle", "ui/sparkle", 34).At(146, -54);
        var message = frame.Box.Text("Message", null, 29, Width - 80, 124).At(Anchor.Top, 0, -412);
        message.Text = App.Terms.Translate(messageTerm, parameters);
        return disc.Owner.Icon("Icon", icon, 186);
    }

    public static Button Answer(this PopupFrame frame, string name, string term, string icon, Action? onClick) =>
        frame.Box.TextButton(name, term, icon, Theme.Green, onClick, 340, 92).At(Anchor.Bottom, 0, 92);
}

/*
 * Builds the policy screen on a patterned ground, with the logo above the box. The close button is
 * hidden, which leaves the OK button as the way on.
 */
using Kelvo;

namespace DoodleDuo;

internal static class PolicyBuilder
{
    public static PolicyPopup Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "Policy", "PolicyTitle", 600, 720);
        frame.Close.Owner.Hide();

        // Nothing is behind it yet, so it brings a ground of its own.
        frame.Root.Add(new Picture(App.Content.Sprite("ui/pattern")));
        frame.Box.At(0, -130).Icon("Shield", "ui/shield", 110).At(0, 230);
        frame.Root.Art("Logo", "ui/logo").At(0, 450).Owner.Size *= 0.8f;
        // Without an address the text gets no link line and its button cannot be pressed, so the
        // line and the press depend on the same test.
        var hasPage = ServiceSettings.Current.PrivacyPolicyUrl.Length > 0;
        var text = frame.Box.Text("Text", "PolicyText", 26, 510, 370).At(0, -25);
        text.IsBold = false;
        if (hasPage)
            text.Text += "\n" + App.Terms.Translate("PolicyLink");
        return frame.Root.Add(new PolicyPopup
        {
            Content = text.Owner.Add(new Button { Interactable = hasPage }),
            ButtonOk = frame.Box.TextButton("Ok", "PolicyOk", "ui/tick", Theme.Green, null, 300).At(0, -275),
        });
    }
}

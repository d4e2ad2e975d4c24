/*
 * Builds the language popup, whose one button passes index 0 to the controller. The handler needs
 * the controller, so that is wired first.
 */
namespace DoodleDuo;

internal static class LanguageBuilder
{
    public static LanguagePopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "Languages", "Language", 480, 340);
        var popup = frame.Wire(new LanguagePopupController { anim = frame.Anim });
        frame.Box.Icon("Globe", "ui/globe", 104).At(0, 46);
        frame.Box.TextButton("English", "English", "ui/tick", Theme.Green, () => popup.OnLangSelect(0), 340).At(0, -80);
        return popup;
    }
}

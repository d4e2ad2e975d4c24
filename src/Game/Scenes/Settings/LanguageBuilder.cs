namespace DoodleDuo;

internal static class LanguageBuilder
{
    public static LanguagePopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "Language", null, 560, 600);
        return frame.Wire(new LanguagePopupController { anim = frame.Anim });
    }
}

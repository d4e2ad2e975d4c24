namespace DoodleDuo;

internal static class SettingsBuilder
{
    public static SettingPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "Settings", null, 560, 600);
        return frame.Wire(new SettingPopupController { anim = frame.Anim });
    }
}

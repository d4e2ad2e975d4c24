namespace DoodleDuo;

internal static class SocialLoginBuilder
{
    public static SocialLoginPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "SocialLogin", null, 560, 600);
        return frame.Wire(new SocialLoginPopupController { anim = frame.Anim });
    }
}

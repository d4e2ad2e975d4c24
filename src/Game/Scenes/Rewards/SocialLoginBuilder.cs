/*
 * Builds the login popup from the small layout. Its picture starts without a sprite and is handed
 * to the controller as the gift icon, with an idle effect on it.
 */
namespace DoodleDuo;

internal static class SocialLoginBuilder
{
    public static SocialLoginPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "SocialLogin", "SocialLoginTitle", Notice.Width, Notice.Height);
        var gift = frame.Announce(null, "SocialLoginMessage", Theme.Sky);
        gift.Owner.Add(new GiftIdleEffect());
        var popup = frame.Wire(new SocialLoginPopupController { anim = frame.Anim, giftIcon = gift });
        frame.Answer("Login", "SocialLoginButton", "ui/social", popup.OnLoginButtonClick);
        return popup;
    }
}

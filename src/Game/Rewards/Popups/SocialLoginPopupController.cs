/*
 * Logs the player in, setting up the SDK first if needed, then closes and hands a skin to the
 * reward panel.
 */
using Kelvo;

namespace DoodleDuo;

/// <summary>Asks the player to log in, and thanks them with a skin.</summary>
public sealed class SocialLoginPopupController : BasePopupController
{
    private const int GiftSkinId = 10;

    public required Picture giftIcon;

    /// <summary>
    /// The preview icon and the reward both read this, so they show the same skin.
    /// </summary>
    private static Gift LoginGift => new(DailyGiftType.Skin, CharType.Girl, CataType.Top, GiftSkinId);

    private static ISocialLogin Sdk => App.Require<ISocialLogin>();

    public void OnLoginButtonClick()
    {
        if (IsAnimRuning)
            return;
        SoundManager.Ins.PlayButtonClip();
        if (Sdk.IsInitialized)
            Sdk.LogIn(AuthCallback);
        else
            Sdk.Initialize(() => Sdk.LogIn(AuthCallback));
    }

    public void AuthCallback(bool result)
    {
        // The SDK's own state decides here, not the result argument. Without a login the popup
        // stays open, and the player can try again.
        if (!Sdk.IsLoggedIn)
        {
            Log.Info("User cancelled login");
            return;
        }

        TurnOff();
        var screens = CanvasManager.Ins;
        screens.ChallengeClearPanel.TurnOn([LoginGift], false, screens.OnSocialLogin);
        screens.RefreshBadges();
    }

    protected override void OnWake() => giftIcon.Sprite = LoginGift.ItemIcon();
}

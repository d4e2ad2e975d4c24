using Kelvo;
using Kelvo.RemoteServices;
using Kelvo.UI;

namespace DoodleDuo;

/// <summary>The privacy notice of the first launch. The screen conductor listens to its button too, and stores the consent.</summary>
public sealed class PolicyPopup : BaseUIMenu
{
    private const string FirstLaunchKey = "IsFirstLaunch";

    public required Button ButtonOk;
    public required Button Content;

    protected override void OnFirstFrame()
    {
        Action click = SoundManager.Ins.PlayButtonClip;
        ButtonOk.Clicked += click + (() => Owner.Hide());
        Content.Clicked += click + (() => App.OpenLink(ServiceSettings.Current.PrivacyPolicyUrl));

        // On another component, so that it outlasts this popup.
        GameManager.Ins.Run(TrackLaunch());
    }

    private IEnumerable<Wait> TrackLaunch()
    {
        yield return Wait.Until(() => RemoteServicesInstance.HasInstance);
        if (App.Prefs.GetInt(FirstLaunchKey) == 0)
        {
            GameTracking.TrackingFirstOpen();
            App.Prefs.SetInt(FirstLaunchKey, 1);
        }

        yield return Wait.Until(() => !Owner.IsActive);
        GameTracking.TrackingConfirmPolicy();
    }
}

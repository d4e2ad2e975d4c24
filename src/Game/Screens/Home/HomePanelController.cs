namespace DoodleDuo;

public sealed class HomePanelController : BasePanelController
{
    public required SceneObject mainHomeButtons;
    public required SceneObject ButtonRemoveAds;
    public bool IsHome = true;
    public static void CheckUnlockChallenge() { }
    public Timeline? TurnOnOffHomeButtons(bool OnOff, bool IsUseAnim) => new();
    public void SetHomeLayout(HomeLayoutType type) { }
    public void SetSkin() { }
    public void ResetEffect() { }
    public void OnSocialLogin() { }
}

/*
 * Shows a challenge in an open or a locked form, chosen by the flag given to TurnOn, which stores
 * the id and flag and fills the widgets before the base popup opens. The main button reads the
 * same two fields later: it starts an open challenge once the popup has closed, and shows the
 * rewards of a locked one.
 */
namespace DoodleDuo;

/// <summary>One challenge: announced in play when it opens, or explained from the level select while it is locked.</summary>
public sealed class ChallengeLevelPopupController : BasePopupController
{
    /// <summary>By challenge.</summary>
    public required List<Sprite> ChallengeSprite, ChallengeGiftSprite;

    public required Label unlockChallenge;
    public required SceneObject lockGroup;
    public required Label titleText;
    public required Label nameText;
    public required Picture challengeImg;
    public required Picture giftImg;
    public required Button mainButton;

    private int challengeId;
    private bool IsUnlock;

    public void TurnOn(int challengeId, bool IsUnlock, Action? OnEndAnimation, Action? OnClose)
    {
        Log.Info($"IsUnlock{IsUnlock} ChallengeId{challengeId}");
        (this.challengeId, this.IsUnlock) = (challengeId, IsUnlock);
        var info = DynamicDataManager.Ins.challengeData.Challenges[challengeId].info;
        challengeImg.ShowAtNaturalSize(ChallengeSprite[challengeId]);
        giftImg.ShowAtNaturalSize(ChallengeGiftSprite[challengeId]);
        lockGroup.Show(!IsUnlock);
        titleText.Term = IsUnlock ? "CHALLENGE UNLOCK" : "CHALLENGE";
        (nameText.Term, nameText.Color) = (info.name, info.nameTextColor);
        unlockChallenge.Text = IsUnlock ? App.Terms.Translate("ChallengeUnlocked") : info.UnlockText();
        mainButton.ShowChallengeAction(IsUnlock);
        TurnOn(OnEndAnimation, OnClose);
    }

    public void OnChallengeClick()
    {
        if (!IsUnlock)
        {
            OnChallengeInfoClick();
            return;
        }

        if (IsAnimRuning)
            return;
        // The start is added behind the caller's own callback and runs with it on closing. The
        // animation check has to come first, or a press during the closing could add the start a
        // second time.
        OnClose += () => CanvasManager.Ins.OnInGameChallengeClick(challengeId);
        OnCloseButtonClick();
    }

    /// <summary>
    /// Opens the rewards over this popup, which stays as it is.
    /// </summary>
    public void OnChallengeInfoClick()
    {
        if (IsAnimRuning)
            return;
        SoundManager.Ins.PlayButtonClip();
        CanvasManager.Ins.rewardInfoPopup.TurnOn(challengeId, null, null);
    }
}

namespace DoodleDuo;

/// <summary>
/// The reward box: it opens once for each gift, whoever gave it. This file steps through the gifts; the roads that lead here and
/// the overview of a challenge's gifts have files of their own. It is no popup, and the back key is off while it shows.
/// </summary>
public sealed partial class ChallengeClearPanelController : Component
{
    public const string OpenState = "ChallengeGiftBoxOpen";

    /// <summary>Skins and decorations have small icons, and are shown this much larger.</summary>
    public const float ItemScale = 1.5f;

    private const float ButtonFadeSeconds = 0.15f;

    public required StatePlayer giftAnimator;
    public required Label titleText;

    /// <summary>The view of a single gift.</summary>
    public required SceneObject claim;
    public required Picture claimImage;
    public required Label claimNumText;
    public required Sprite CoinIcon, tokenIcon;

    /// <summary>Holds both button groups, and shows only while they would answer.</summary>
    public required SceneObject buttons;
    public required SceneObject videoGroup, getGroup;

    /// <summary>Seconds for which the box is left to open in peace.</summary>
    public float animWaitTime = 3;

    private List<Gift> giftData = [];
    private int curClaimIndex;
    private Action? OnComplete;
    private FrameTask? opening;

    public bool IsAnimationPlaying { get; private set; }

    private static DynamicDataManager Progress => DynamicDataManager.Ins;

    private Gift CurrentGift => giftData[curClaimIndex];

    public void OnClaimClaimButtonClick()
    {
        Log.Info($"IsAnimationPlaying{IsAnimationPlaying}");
        if (!TakePress())
            return;
        if (++curClaimIndex < giftData.Count)
        {
            UpdateClaimGift();
            OpenBox();
        }
        else
        {
            Finish();
        }
    }

    public void OnVideoClaimButtonClick()
    {
        if (TakePress())
            CanvasManager.Ins.OnPackCompleteVideoClick(CurrentGift, Close);
    }

    public void OnNoThankButtonClick()
    {
        if (TakePress())
            CanvasManager.Ins.OnPackCompleteNoThankClick(Close);
    }

    public void UpdateClaimGift() => Present(CurrentGift, IconOf(CurrentGift), ItemScale, amountPrefix: "");

    public IEnumerable<Wait> WaitAnimaiton()
    {
        yield return Wait.Seconds(animWaitTime);
        IsAnimationPlaying = false;
        buttons.Show().Opacity = 0;
        buttons.TweenOpacity(1, ButtonFadeSeconds);
    }

    private static float ScaleOf(Gift gift) => gift.type.IsCounted() ? 1 : ItemScale;

    private Sprite IconOf(Gift gift) => gift.Icon(CoinIcon, tokenIcon);

    private bool TakePress()
    {
        if (!IsAnimationPlaying)
            SoundManager.Ins.PlayButtonClip();
        return !IsAnimationPlaying;
    }

    private void Begin(List<Gift> gifts, Action? onComplete, bool isOffer = false)
    {
        CanvasManager.Ins.IsBackable = false;
        (giftData, curClaimIndex, OnComplete, IsAnimationPlaying) = (gifts, 0, onComplete, false);
        titleText.Term = isOffer ? "STORY COMPLETE" : "CONGRATULATION!";
        videoGroup.Show(isOffer);
        getGroup.Show(!isOffer);
        Owner.Show().BringToFront();
    }

    private void Present(Gift? gift, Sprite? icon, float scale, string amountPrefix = "x")
    {
        claimImage.ShowAtNaturalSize(icon);
        claimImage.Owner.Scaled(scale);
        claimNumText.Owner.Show(gift?.type.IsCounted() == true);
        claimNumText.Text = $"{amountPrefix}{gift?.num}";
    }

    private void OpenBox()
    {
        preClaim.Hide();
        claim.Show();
        buttons.Hide();
        giftAnimator.Play(OpenState);
        IsAnimationPlaying = true;
        opening?.Stop();
        opening = Run(WaitAnimaiton());
    }

    private void Close()
    {
        CanvasManager.Ins.IsBackable = true;
        Owner.Hide();
    }

    private void Finish()
    {
        Close();
        OnComplete?.Invoke();
    }
}

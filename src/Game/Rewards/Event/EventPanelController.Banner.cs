namespace DoodleDuo;

// The banner along the bottom, which advertises the next big pass prize further down the track.
public sealed partial class EventPanelController
{
    private const string BannerTweenId = "BottomPrizeChange";
    private const float BannerSlideSeconds = 0.5f;

    /// <summary>What <see cref="groupEndPos"/> counts as the whole way down.</summary>
    private const float BannerScrollRange = 5894;

    public required SceneObject botGroup;
    public required float startBotPos, endBotPos;
    public required Picture botPrizeIcon;
    public required Label botPrizeNumText;
    public required Label botPrizeText;

    /// <summary>For each advertised prize but the last, the scroll distance at which the next takes over.</summary>
    public required List<float> groupEndPos;

    private List<EventData> botPrizes = [];
    private int curGroup;

    /// <param name="position">1 at the top of the track, 0 at its bottom.</param>
    public void OnScoll(float position)
    {
        if (position < 0)
            return;
        var distance = (1 - position) * BannerScrollRange;
        if (curGroup > 0 && groupEndPos[curGroup - 1] > distance)
            curGroup--;
        else if (curGroup < groupEndPos.Count && distance > groupEndPos[curGroup])
            curGroup++;
        else
            return;
        UpdateBottomPrize(botPrizes[curGroup]);
    }

    private static bool IsVipClaimed(EventData tier) => Progress.eventVipPrizeGet[tier.index - 1] == 1;

    private void UpdateBottomPrize(EventData tier)
    {
        if (IsVipClaimed(tier) || botPrizeIcon.Sprite == tier.vipIcon)
            return;
        Tweens.KillTagged(BannerTweenId);
        new Timeline(botGroup)
            .Then(botGroup.TweenY(endBotPos, BannerSlideSeconds).Linear())
            .Then(() => Advertise(tier))
            .Then(botGroup.TweenY(startBotPos, BannerSlideSeconds).Linear())
            .Tagged(BannerTweenId);
    }

    private void RaiseBanner() => botGroup.Position = botGroup.Position with { Y = startBotPos };

    private void AdvertiseFirstUnclaimed()
    {
        curGroup = Math.Max(botPrizes.FindIndex(tier => !IsVipClaimed(tier)), 0);
        Advertise(botPrizes[curGroup]);
    }

    private void Advertise(EventData tier)
    {
        PrizeDisplay.ShowPicture(botPrizeIcon, tier.vipIcon, usualScale: 1);
        PrizeDisplay.ShowAmount(botPrizeNumText, tier.vipGiftType, tier.vipGiftInfo[0].num);
        botPrizeText.Text = App.Terms.Translate("TierXReward", ("Level", tier.index));
    }
}

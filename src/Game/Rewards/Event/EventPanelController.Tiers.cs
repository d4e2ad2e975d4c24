/*
 * Works out each prize's stage from the tokens held, the pass and the claim flags, and redraws the
 * rows and header from that. UpdateRewardStage is the way in, to be called after anything that
 * changes one of these; nothing is cached here. Tiers, rows and claim flags share one index from
 * 0.
 */
namespace DoodleDuo;

// How far the player has come: the rows' stages, the header and the cover over the tiers still ahead.
public sealed partial class EventPanelController
{
    private const float FullCoverHeight = 6492;
    private const float SmallBadgeScale = 0.65f;

    public required List<EventTierItem> eventTierItems;
    public required Label progressText;
    public required Visual progressBar;
    public required Label curTierText, nextTierText;
    public required Picture curTierIcon, nextTierIcon;
    public required Sprite normalTierIcon, specialTierIcon;
    public required SceneObject lockCover;

    public void UpdateRewardStage()
    {
        // Puts the banner back at its upper place, where a slide may have moved it.
        RaiseBanner();
        foreach (var (id, tier) in Tiers.Index())
        {
            eventTierItems[id].UpdateStage(VipStage(id), EventTierItem.Vip, !tier.vipGiftType.IsCounted());
            eventTierItems[id].UpdateStage(FreeStage(id), EventTierItem.Free, !tier.freeGiftType.IsCounted());
        }

        ShowProgress();
    }

    private bool IsReached(int id) => Progress.numToken >= Tiers[id].numTokenNeed;

    private PrizeStage FreeStage(int id) => StageOf(IsReached(id), Progress.eventFreePrizeGet[id]);

    private PrizeStage VipStage(int id) => StageOf(IsReached(id) && Progress.IsBuyEventVip, Progress.eventVipPrizeGet[id]);

    /// <summary>
    /// The lock outranks the claim flag, which is looked at only for an open prize.
    /// </summary>
    private static PrizeStage StageOf(bool isOpen, int claimFlag) =>
        !isOpen ? PrizeStage.Locked : claimFlag == 1 ? PrizeStage.Claimed : PrizeStage.Claimable;

    private void ShowProgress()
    {
        var isTop = Progress.CheckIsTopTier();
        var need = Progress.GetCurTokenNeed();
        // At the top tier the bar is shown full, as in 40/40.
        var held = isTop ? need : Progress.GetCurTokenDisplayNum();
        progressText.Text = $"{held}/{need}";
        // The cast keeps the fraction: 3 of 4 gives 0.75, where whole numbers would give 0.
        progressBar.FillAmount = (float)held / need;

        curTierIcon.Sprite = specialTierIcon;
        curTierIcon.Owner.Scaled(isTop ? 1 : SmallBadgeScale);
        curTierText.Text = $"{Progress.curEventLevel}";
        curTierText.Owner.Hide();
        nextTierIcon.Sprite = normalTierIcon;
        nextTierIcon.Owner.Scaled(isTop ? SmallBadgeScale : 1);
        // Held at the last tier: at level 30 of 30 it stays 30.
        nextTierText.Text = $"{Math.Min(Progress.curEventLevel + 1, Tiers.Count)}";

        // Each level takes one row's height off the cover: level 0 leaves it whole, and level 2
        // uncovers two rows.
        lockCover.Size = lockCover.Size with { Y = FullCoverHeight - RowPitch * Progress.curEventLevel };
    }
}

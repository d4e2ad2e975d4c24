namespace DoodleDuo;

// The roads into the box. Whatever a road pays, it pays before anything is shown, so that quitting loses nothing.
public sealed partial class ChallengeClearPanelController
{
    /// <summary>Draws by weight among the skins that the player lacks; -1 if there is none.</summary>
    public static int GetNotOwnSkinFromList(IReadOnlyList<GiftSkinChanceData> data) =>
        WeightedPick.Index(data, candidate => Progress.Owns(candidate.ToGift()) ? 0 : candidate.chance);

    /// <summary>The same draw among skins and decorations.</summary>
    public static int GetNotOwnGiftFromList(IReadOnlyList<RemoteGiftChanceData> data) => GetNotOwnSkinFromList(data);

    /// <summary>Offers a chapter's gift for a video. The conductor pays it.</summary>
    public void TurnOn(int curLevel, Action? OnComplete)
    {
        var gift = Progress.GetChapterCompleteGift(curLevel);
        Begin([gift], OnComplete, isOffer: true);
        Present(gift, IconOf(gift), ScaleOf(gift), amountPrefix: "");
        OpenBox();
    }

    /// <summary>Pays a list of gifts. Those of a challenge are first shown all together.</summary>
    public void TurnOn(List<Gift> data, bool IsChallengeComplete, Action? OnComplete)
    {
        Begin([.. data], OnComplete);
        data.ForEach(Progress.Grant);
        if (data.Count == 0)
            Finish();
        else if (IsChallengeComplete)
            ShowOverview();
        else
            OpenOnFirstGift();
    }

    /// <summary>Pays a shop pack: its coins or tokens, and from each list one skin that the player lacks.</summary>
    /// <param name="overrideIcon">Shown for the tokens.</param>
    public void TurnOn(
        List<List<GiftSkinChanceData>>? data, DailyGiftType typeCoin, int numCoin, Action? OnComplete, Sprite? overrideIcon)
    {
        Begin([], OnComplete);
        if (numCoin > 0 && typeCoin is DailyGiftType.Coin or DailyGiftType.EventToken)
            Pay(new Gift(typeCoin, numCoin));
        foreach (var candidates in data ?? [])
        {
            if (GetNotOwnSkinFromList(candidates) is var index and not WeightedPick.None)
                Pay(candidates[index].ToGift());
        }

        if (giftData is not [var first, ..])
        {
            Finish();
            return;
        }

        Present(first, (first.type == DailyGiftType.EventToken ? overrideIcon : null) ?? IconOf(first), scale: 1);
        OpenBox();
    }

    /// <summary>Shows what the wheel has paid.</summary>
    public void TurnOn(PrizeData data, bool IsMainPrize, Action? OnComplete)
    {
        var (gift, icon) = IsMainPrize ? (data.MainGift(), data.Icon) : (data.BackupGift(), data.backupIcon);
        Begin(gift == null ? [] : [gift], OnComplete);
        Present(gift, icon, ItemScale);
        OpenBox();
    }

    private void Pay(Gift gift)
    {
        giftData.Add(gift);
        Progress.Grant(gift);
    }

    private void OpenOnFirstGift()
    {
        Present(CurrentGift, IconOf(CurrentGift), ScaleOf(CurrentGift));
        OpenBox();
    }
}

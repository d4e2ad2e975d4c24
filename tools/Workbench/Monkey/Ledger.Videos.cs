/*
 * Works out what a watched video may earn and allows it in the ledger. While input is free,
 * WatchForVideo keeps noting the topmost layer. Once an object captures the input and its tree
 * holds the label of an earned reward, BookVideo turns the noted layer into an allowance, once for
 * that captor. A layer without an allowance of its own is kept as rewardedPopup until TakeVideoFor
 * asks for it.
 */
using DoodleDuo;

namespace Workbench;

// What a video earns depends on what lay on top when it was asked for.
internal sealed partial class Ledger
{
    private const string Video = "the video";

    /// <summary>
    /// Keys such as "gift 5" and "chapter 5". Add returns false for a key it already holds, so a
    /// box's video is allowed once per level.
    /// </summary>
    private readonly HashSet<string> openedBoxes = [];
    private SceneObject? ad;
    private SceneObject? askedFrom;
    private bool isAdBooked;

    /// <summary>The popup whose video has been watched, until its reward shows in the progress.</summary>
    private SceneObject? rewardedPopup;

    /// <summary>
    /// Lists the gifts of all the shop's videos, as BookVideo knows only that the shop lay on top,
    /// not which item was pressed.
    /// </summary>
    private static IEnumerable<Gift> ShopRewards()
    {
        yield return Coins(ShopFreeItem.Coins);
        yield return Tokens(ShopFreeItem.Tokens);
        foreach (var reward in PackVideos.Catalogue.Packs.SelectMany(pack => pack.Rewards))
        {
            yield return reward.IsTokens() ? Tokens(reward.Amount) : Coins(reward.Amount);
            // During the event a coin reward is listed twice, plain and multiplied by the factor,
            // so that either amount is covered.
            if (!reward.IsTokens() && GameData.Ins.XmasEvent)
                yield return Coins(reward.Amount * ShopCoinItem.EventFactor);
        }
    }

    private void WatchForVideo()
    {
        // As it was before the press, since a popup may open in the same frame as the ad.
        if (!App.Input.IsCaptured)
        {
            askedFrom = TopmostOffer();
            return;
        }

        // Another captor means another ad, so the booking starts afresh and a reward left over
        // from the last one is dropped.
        if (ad != App.Input.Captor)
            (ad, isAdBooked, rewardedPopup) = (App.Input.Captor, false, null);
        if (isAdBooked || !ad!.Tree().Any(part => part.Find<Label>()?.Term == "AdRewardEarned"))
            return;
        // Set before booking, so that later frames of the same ad return early and do not allow
        // the reward again.
        isAdBooked = true;
        reached.Count("videos");
        BookVideo(game.Screens);
    }

    private SceneObject? TopmostOffer()
    {
        var screens = game.Screens;
        // The order matters, as the last shown entry wins: with the shop open over the level, the
        // shop is returned. The result is null if none of them shows.
        SceneObject[] backToFront =
        [
            screens.GamePlayPanel, screens.winGroup, screens.giftAnim.Owner, screens.ShopPanel.Owner,
            .. screens.ChallengeClearPanel.Owner.Parent!.Children,
        ];
        return Array.FindLast(backToFront, layer => layer.IsShown);
    }

    private void BookVideo(CanvasManager screens)
    {
        // A layer whose extra condition fails, such as a gift box already opened at this level,
        // falls through to the last branch and gets no allowance here.
        if (askedFrom == screens.GamePlayPanel)
            Allow(Video, Tokens(CanvasManager.WinNormalToken));
        else if (askedFrom == screens.winGroup && coins.IsDue(Win))
            Allow(Win, Coins(CanvasManager.WinAdsCoin), Tokens(CanvasManager.WinAdsToken));
        else if (askedFrom == screens.giftAnim.Owner && openedBoxes.Add($"gift {game.Level}"))
            Allow(Video, Coins(DataAssets.Load<GiftData>(App.Content, "GiftData").numCoin));
        else if (askedFrom == screens.ChallengeClearPanel.Owner && openedBoxes.Add($"chapter {game.Level}"))
            Allow(Video, Coins(DynamicDataManager.ChapterGiftCoins));
        else if (askedFrom == screens.ShopPanel.Owner)
            Allow(Video, [.. ShopRewards()]);
        else if (askedFrom == screens.NotEnoughCoinPopup.Owner)
            Allow(Video, Coins(NotEnoughCoinPopupController.VideoCoins));
        else
            rewardedPopup = askedFrom;
    }

    /// <summary>
    /// Asking uses the reward up, even when it belongs to another popup, so a watched video counts
    /// for one call at most.
    /// </summary>
    private bool TakeVideoFor(BasePopupController popup)
    {
        var wasWatched = rewardedPopup == popup.Owner;
        rewardedPopup = null;
        return wasWatched;
    }
}

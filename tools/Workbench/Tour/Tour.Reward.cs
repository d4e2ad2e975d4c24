/*
 * Supplies Tour.Stops with views of gifts, rewards and the prize wheel. Most are reached by
 * playing or tapping through a game of their own, while OpenedOnHome opens a popup directly
 * through the CanvasManager. GiftBoxHolding calls GiftBoxAfter with one seed after another until
 * the box holds what is wanted.
 */
using DoodleDuo;

namespace Workbench;

public static partial class Tour
{
    private static Stop[] RewardStops() =>
    [
        new("reward-gift-flying", () => GiftBoxAfter(0.2)),
        new("reward-gift-opening", () => GiftBoxAfter(1.25)),
        new("reward-gift-coins", () => GiftBoxHolding(coins: true)),
        new("reward-gift-skin", () => GiftBoxHolding(coins: false)),
        new("reward-chapter", () => TestGame.AtLevel(10).Solve().Tap("GiftBox/Skip").Pass(3.5)),
        new("reward-challenge", () => ChallengeGifts().Pass(1)),
        new("reward-challenge-gift", () => ChallengeGifts().Tap("RewardBox/Claim").Pass(3.5)),
        new("reward-no-video", () => OpenedOnHome(screens => screens.TurnOnNoRewardAdsPopup())),
        new("reward-no-coins", () => TestGame.AtLevel(6).Tap("Hint")),
        new("reward-remove-ads", () => TestGame.AtHome().Pass(2).Tap("Home/RemoveAds").Tap("RemoveAds/Watch").WatchAd()),
        new("reward-social", () => TestGame.AtHome().Tap("Home/Social")),
        new("reward-daily", () => DailyGift(claimedDays: 2, isEvent: false).Pass(1)),
        new("reward-daily-rest", () => TestGame.AtHome(new Setup { Store = prefs => prefs.SetInt("DailyGiftNum", 5) }).Tap("Home/DailyGift")),
        new("reward-daily-event", () => DailyGift(claimedDays: 6, isEvent: true).Pass(1)),
        new("reward-wheel-intro", () => TestGame.AtHome(new Setup { Level = 21, Store = prefs => prefs.SetInt("TotalSpinCount", 0) }).Pass(1)),
        new("reward-wheel", () => Wheel().Pass(1)),
        new("reward-wheel-turning", () => Wheel().Poke("Wheel/Spin").Pass(3)),
        new("reward-wheel-prize", () => Wheel().Tap("Wheel/Spin").Pass(3.5)),
        new("reward-wheel-video", () => Wheel().Tap("Wheel/Spin").WaitFor("RewardBox/Claim").Tap("RewardBox/Claim").Pass(1)),
        new("reward-wheel-event", () => Wheel(isEvent: true).Pass(1)),
    ];

    /// <summary>
    /// The claimed count is stored under one key for the event and another for ordinary days, so
    /// isEvent picks the key as well as opening the event. A day is passed before the panel opens,
    /// which reward-daily-rest leaves out.
    /// </summary>
    private static TestGame DailyGift(int claimedDays, bool isEvent) => TestGame
        .AtHome(new Setup { EventOpen = isEvent, Store = prefs => prefs.SetInt(isEvent ? "EventRewardNum" : "DailyGiftNum", claimedDays) })
        .PassDays(1).Tap("Home/DailyGift");

    private static TestGame Wheel(bool isEvent = false) =>
        TestGame.AtHome(new Setup { Level = 21, EventOpen = isEvent }).Tap("Home/Spin");

    /// <summary>
    /// The seconds count from the moment the box is found, not from the end of the drawing.
    /// </summary>
    private static TestGame GiftBoxAfter(double seconds, int seed = 1)
    {
        var game = TestGame.AtLevel(5, new Setup { Seed = seed });
        return game.Draw(game.Hint).WaitFor("GiftBox").Pass(seconds);
    }

    private static TestGame GiftBoxHolding(bool coins)
    {
        // Tries seeds 1, 2, 3 and so on. There is no upper limit, so the loop relies on some seed
        // giving the wanted contents.
        for (var seed = 1; ; seed++)
        {
            var game = GiftBoxAfter(3, seed);
            if (game.Shows("GiftBox/Coins") == coins)
                return game;
            // A game that does not match is closed before the next one starts; the match is
            // returned open, for the caller to dispose.
            game.Dispose();
        }
    }

    /// <summary>
    /// The gift is looked up inside the lambda, so DynamicDataManager.Ins is read only after AtHome
    /// has returned.
    /// </summary>
    private static TestGame ChallengeGifts() => OpenedOnHome(
        screens => screens.ChallengeClearPanel.TurnOn(DynamicDataManager.Ins.challengeData.Challenges[1].clearGift, true, null));

    private static TestGame OpenedOnHome(Action<CanvasManager> open)
    {
        var game = TestGame.AtHome();
        open(game.Screens);
        return game.Settle();
    }
}

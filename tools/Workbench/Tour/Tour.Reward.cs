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
        new("reward-chapter", () => TestGame.AtLevel(10).Solve().Tap("GiftBox/Skip").Pass(2)),
        new("reward-challenge", () => ChallengeGifts().Pass(1)),
        new("reward-challenge-gift", () => ChallengeGifts().Tap("RewardBox/Claim").Pass(3)),
        new("reward-no-video", () => OpenedOnHome(screens => screens.TurnOnNoRewardAdsPopup())),
        new("reward-no-coins", () => TestGame.AtLevel(6).Tap("Hint")),
        new("reward-remove-ads", () => OpenedOnHome(screens => screens.OnRemoveAdsButtonClick()).Tap("RemoveAds/Watch").WatchAd()),
        new("reward-social", () => OpenedOnHome(screens => screens.OnSocialLoginButtonClick(true))),
    ];

    private static TestGame GiftBoxAfter(double seconds, int seed = 1)
    {
        var game = TestGame.AtLevel(5, new Setup { Seed = seed });
        return game.Draw(game.Hint).WaitFor("GiftBox").Pass(seconds);
    }

    private static TestGame GiftBoxHolding(bool coins)
    {
        for (var seed = 1; ; seed++)
        {
            var game = GiftBoxAfter(3, seed);
            if (game.Shows("GiftBox/Coins") == coins)
                return game;
            game.Dispose();
        }
    }

    private static TestGame ChallengeGifts() => OpenedOnHome(
        screens => screens.ChallengeClearPanel.TurnOn(DynamicDataManager.Ins.challengeData.Challenges[1].clearGift, true, null));

    private static TestGame OpenedOnHome(Action<CanvasManager> open)
    {
        var game = TestGame.AtHome();
        open(game.Screens);
        return game.Settle();
    }
}

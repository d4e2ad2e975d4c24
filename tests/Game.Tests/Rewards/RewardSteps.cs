using Kelvo.Ads;

namespace DoodleDuo.Tests;

/// <summary>What the tests of all reward screens do.</summary>
internal static class RewardSteps
{
    /// <summary>Gives the next video time to load, asks for it and watches it.</summary>
    public static TestGame WatchVideo(this TestGame game, string button) => game.AskForVideo(button).WatchAd();

    /// <summary>Closes a video before its reward, does something else, and then has the reward arrive after all.</summary>
    public static TestGame RewardLate(this TestGame game, string button, string meanwhile)
    {
        game.AskForVideo(button).Pass(0.5).CloseAd().Tap(meanwhile);
        App.Stage.Top.Tree().SelectMany(part => part.Components).OfType<IMediationListener>().Single().OnRewarded("");
        return game.Pass(2).Settle();
    }

    public static TestGame Offline(this TestGame game)
    {
        game.Host.Network = NetworkKind.None;
        return game;
    }

    /// <summary>Waits for the reward box to have opened, and takes the gift.</summary>
    public static TestGame TakeGift(this TestGame game) => game.WaitFor("RewardBox/Claim").Tap("RewardBox/Claim");

    /// <summary>The icon and the amount in the reward box.</summary>
    public static (Sprite?, string?) ShownGift(this TestGame game) => (
        game.WaitFor("RewardBox/Prize").Find("RewardBox/Prize/Icon").Get<Picture>().Sprite,
        game.Shows("RewardBox/Prize/Amount") ? game.Text("RewardBox/Prize/Amount") : null);

    /// <summary>Makes every random draw land at this share of its range.</summary>
    public static TestGame Drawing(this TestGame game, double share)
    {
        game.Host.Random = new Loaded(share);
        return game;
    }

    private static TestGame AskForVideo(this TestGame game, string button) =>
        game.WaitUntil(() => game.Shows(button) && GameAds.IsRewardReady("test")).Tap(button);

    private sealed class Loaded(double share) : Random(1)
    {
        public override double NextDouble() => share;

        public override float NextSingle() => (float)share;
    }
}

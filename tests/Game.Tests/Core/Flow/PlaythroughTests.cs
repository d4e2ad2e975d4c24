/*
 * Drives one game from first launch past level 100 and keeps its own books beside it. The helpers
 * share the game, the expected balance, the list of levels played and the number of daily gifts
 * claimed. Each coin change goes through Expect, so a wrong payment fails at the step that caused
 * it. Each helper must leave the game on the screen where the next one starts.
 */
namespace DoodleDuo.Tests;

/// <summary>The whole game as it is shipped, ads and all, by taps and strokes alone.</summary>
public sealed class PlaythroughTests : IDisposable
{
    private const int Moon = 0;
    private const int Pirates = 1;
    private const int LastLevel = 100;

    /// <summary>
    /// Indexed by the gifts claimed so far. An eighth claim would read past the end and fail the
    /// test.
    /// </summary>
    private static readonly int[] DailyCoins = [20, 30, 30, 50, 60, 80, 100];

    private readonly TestGame game = TestGame.FirstLaunch();
    private readonly List<int> played = [];
    private int balance;
    private int daysClaimed;

    [Fact]
    public void A_fresh_install_is_played_to_the_coming_soon_popup_and_every_coin_is_accounted_for()
    {
        game.Tap("Policy/Ok");
        while (game.Shows("Story"))
            game.Tap("Story");
        WinLevelsThrough(10);
        game.Tap("ChallengeIntro/Play").Settle();
        WinChallengeLevels(Pirates, 1, 10, prize: 100);

        // The skin costs 30 coins and the decoration 35, while the two shop videos bring 50
        // together.
        ComeBack(days: 1).Tap("Home/Skins").Tap("SkinPanel/Item1");
        Expect(-30);
        game.Back().Tap("Home/Room").Tap("RoomPanel/Item1").Pass(1);
        Expect(-35);
        game.Back().Tap("Home/Shop").WatchVideo("Coins1/Watch").WatchVideo("Coins1/Watch").Tap("Shop/Back");
        Expect(50);

        game.Play();
        WinLevelsThrough(30);
        // The game is brought back as after a crash, so what was earned up to level 30 must
        // already be stored.
        ComeBack(days: 1, crash: true).Tap("Home/Challenges").Tap("ChallengeList/Challenge0/Play").Settle();
        WinChallengeLevels(Moon, 1, 4);
        // The challenge is left after its fourth level and has to resume at the fifth. The prize
        // is due only after the tenth.
        ComeBack(days: 0).Tap("Home/Challenges").Tap("ChallengeList/Challenge0/Play").Settle();
        WinChallengeLevels(Moon, 5, 10, prize: 150);

        for (var last = 40; last <= LastLevel; last += 10)
        {
            // The restarts for 40, 60, 80 and 100 are crashes, the others ordinary.
            ComeBack(days: 1, crash: last % 20 == 0);
            SpinTheFreeWheel();
            game.Play();
            WinLevelsThrough(last);
        }

        game.Tap("ComingSoon/Close").WaitFor("Home").Settle();
        ComeBack(days: 1);
        // Levels 11, 12, 31 and 32 are passed over after the chapters that end at 10 and 30.
        Assert.Equal(Enumerable.Range(1, LastLevel).Except([11, 12, 31, 32]), played);
        Assert.Equal((LastLevel + 1, DailyCoins.Length), (game.Progress.curTopLevel, daysClaimed));
        Assert.Equal($"{balance}", game.Text("Coins/Balance"));
        Assert.Equal((1, 1), (game.Progress.boyTopSkinId, game.Progress.GetCurUseDeco(DecoCataType.Curtain)));
        var prizes = game.Progress.challengeData.Challenges.SelectMany(challenge => challenge.clearGift);
        Assert.Equal(4, prizes.Count(game.Progress.Owns));
        Assert.False(game.Shows("Home/Challenges"));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The expected balance is changed first and then compared, so Expect(0) checks that nothing
    /// was paid or lost.
    /// </summary>
    private void Expect(int change) => Assert.Equal(balance += change, game.Coins);

    private void WinLevelsThrough(int last)
    {
        do
        {
            // Offers are closed before the level is read, as they would cover it.
            DeclineOffers();
            played.Add(game.Level);
            WinLevel(game.Level);
            SitOutInterstitial();
        }
        while (played[^1] < last);
    }

    private void WinLevel(int level)
    {
        if (level % 9 == 0)
        {
            game.Tap("Hint");
            Expect(-20);
        }

        game.Solve();
        if (level % 5 == 0)
        {
            // The box holds either 50 coins or something else, and this can be seen only before it
            // is claimed.
            var coins = game.WaitFor("GiftBox/Claim").Pass(1).Shows("GiftBox/Coins") ? 50 : 0;
            game.WatchVideo("GiftBox/Claim");
            Expect(coins);
        }

        // Tens are tested before sevens, so level 70 takes the reward box: 20 for the video and 5
        // for the win. Level 35 opens the gift box above and then takes the video for 20.
        if (level % 10 == 0)
        {
            game.WatchVideo("RewardBox/Video");
            Expect(20 + 5);
        }
        else if (level % 7 == 0)
        {
            game.WatchVideo("Win/X4");
            Expect(20);
        }
        else
        {
            game.Tap("Win/NoThanks");
            Expect(5);
        }
    }

    private void WinChallengeLevels(int challenge, int first, int last, int prize = 0)
    {
        for (var level = first; level <= last; level++)
        {
            SitOutInterstitial();
            Assert.Equal((challenge, level), (GameManager.Ins.challengeId, game.Level));
            if (game.Solve().Shows("RewardBox"))
                TakeAllGifts();
            else
                game.Tap("Win/Next");
        }

        // Without a prize this checks that the challenge levels themselves paid nothing.
        Expect(prize);
    }

    private void TakeAllGifts()
    {
        while (game.Shows("RewardBox"))
            game.WaitFor("RewardBox/Claim").Pass(0.5).Tap("RewardBox/Claim");
    }

    private void SpinTheFreeWheel()
    {
        var (_, amount) = game.Tap("Home/Spin").Tap("Wheel/Free/Spin").ShownGift();
        // A gift without an amount is not coins. The check comes before the gift is taken, so the
        // coins must be credited while it is still on show.
        Expect(amount == null ? 0 : int.Parse(amount.TrimStart('x'), System.Globalization.CultureInfo.InvariantCulture));
        game.TakeGift().Tap("Wheel/Close");
    }

    /// <summary>Starts the game again, and gets through its greetings to Home.</summary>
    private TestGame ComeBack(int days, bool crash = false)
    {
        game.PassDays(days).Restart(crash);
        Expect(0);
        // Each greeting gets half a second to appear, and the topmost popup is handled first. The
        // loop ends when none has come.
        while (game.Pass(0.5).Screens.popups is [.., var topmost])
        {
            if (topmost == game.Screens.DailyGiftPopup)
            {
                game.Tap("DailyGift/Claim");
                Expect(DailyCoins[daysClaimed++]);
            }
            else
            {
                game.Tap($"{topmost.Owner.Name}/Close");
            }
        }

        return game;
    }

    private void SitOutInterstitial()
    {
        if (game.Shows("LoadingPopup") || game.Shows("Ad"))
            game.CloseAd();
    }

    private void DeclineOffers()
    {
        while (game.Settle().Screens.popups is [.., var topmost])
            game.Tap($"{topmost.Owner.Name}/Close");
    }
}

/*
 * Follows the challenges from the locked line in the list to the gifts after the last level. Tests
 * start from a stored state, drive the headless game by object names, and read back texts, screens
 * and progress. Three of them reach the end of the pirate challenge by different ways, winning,
 * quitting and skipping, and share AssertClearedAndPaidOnce, which they hand a restarted game so
 * that it judges what was saved.
 */
namespace DoodleDuo.Tests;

public sealed class ChallengeTests
{
    /// <summary>
    /// The challenge's number, as in the object names that begin with Challenge1, and its index in
    /// the unlock list.
    /// </summary>
    private const int Pirates = 1;
    /// <summary>
    /// The number counts within a character and a category: the pirates give the boy's head 9 and
    /// the girl's top 9, while the icons of challenge 0 are the boy's top 9 and the girl's head 9.
    /// </summary>
    private const int PirateSkin = 9;

    /// <summary>
    /// The rows sit on the borders: at 10 the pirates are still locked and at 11 they are open, and
    /// at 31 the moon is open too.
    /// </summary>
    [Theory]
    [InlineData(10, "Opens after level 10", "Opens after level 30")]
    [InlineData(11, "Progress: 0/10", "Opens after level 30")]
    [InlineData(31, "Progress: 0/10", "Progress: 0/10")]
    public void The_list_shows_progress_or_what_opens_a_challenge(int topLevel, string pirates, string moon)
    {
        using var game = TestGame.AtHome(new Setup { Level = topLevel }).Tap("Home/Challenges");

        Assert.Equal((pirates, moon), (game.Text("Challenge1/Line"), game.Text("Challenge0/Line")));
    }

    [Fact]
    public void The_rewards_popup_lists_the_gifts_of_the_challenge_asked_about()
    {
        using var game = TestGame.AtHome(new Setup { Level = 14 }).Tap("Home/Challenges");
        Assert.Contains("A pirate hat", game.Tap("Challenge1/Info").Text("RewardInfo/Lines"));

        // Locked, so its main button shows the rewards too.
        game.Back().Tap("Challenge0/Play");

        // The (?s) lets the dots run across line breaks, so this checks the order of the gifts as
        // well.
        Assert.Matches("(?s)A space suit.*Star antennae.*150 Coins", game.Text("RewardInfo/Lines"));
        Assert.Equal(
            ["characters/icons/boy-top-9.svg", "characters/icons/girl-head-9.svg", "ui/coins-5.svg"],
            game.Find("RewardInfo/Icons").Children.Where(icon => icon.IsShown).Select(icon => icon.Get<Picture>().Sprite!.Name));
    }

    [Fact]
    public void The_back_key_does_nothing_while_the_list_closes_for_a_challenge()
    {
        // One entry for each challenge, counting levels won: the pirates' 4, at index 1, makes
        // play resume at level 5.
        using var game = TestGame.AtHome(new Setup { Level = 14, Store = prefs => prefs.SetString("ChallengeCurLevel", "0-4-") });
        // Back follows the poke at once, while the list is still closing. The level must open all
        // the same.
        game.Tap("Home/Challenges").Poke("Challenge1/Play").Back().WaitFor("Play/Header").Settle();

        Assert.Equal((Pirates, 5, 0), (GameManager.Ins.challengeId, game.Level, game.Screens.popups.Count));
        Assert.False(game.Host.Runtime.WantsToQuit);
    }

    [Fact]
    public void A_challenge_is_announced_in_play_and_played_through_to_its_gifts()
    {
        using var game = TestGame.AtHome(new Setup { Level = 13 });
        game.Progress.challengeUnlock[Pirates] = 0;
        GameData.Ins.FullAdsRate = 0;
        game.Play().WaitFor("ChallengeIntro").Settle().Tap("ChallengeIntro/Play").Settle();

        // Levels 1 to 9 end in the win popup. The tenth is drawn after the loop, because it leads
        // to the reward box instead.
        for (var level = 1; level < 10; level++)
        {
            Assert.Equal((Pirates, level), (GameManager.Ins.challengeId, game.Level));
            game.Solve().Tap("Win/Next");
        }

        ClaimGifts(game.Draw(game.Hint));
        AssertClearedAndPaidOnce(game.Restart());
    }

    [Fact]
    public void Quitting_during_the_closing_clip_still_pays_the_gifts()
    {
        using var game = AtLastLevel();

        game.Draw(game.Hint).Pass(1);
        // Makes sure that the restart comes before the gifts are offered, or the test would prove
        // nothing.
        Assert.False(game.Shows("RewardBox"));

        AssertClearedAndPaidOnce(game.Restart());
    }

    [Fact]
    public void Skipping_the_last_level_ends_in_the_gifts_too()
    {
        using var game = AtLastLevel();

        ClaimGifts(game.Poke("Skip").WaitFor("Ad").Pass(5.5).Poke("Ad/Close"));

        AssertClearedAndPaidOnce(game.Restart());
    }

    /// <summary>
    /// Nine levels won, so Play opens the tenth and last.
    /// </summary>
    private static TestGame AtLastLevel() => TestGame
        .AtHome(new Setup { Level = 14, Store = prefs => prefs.SetString("ChallengeCurLevel", "0-9-") })
        .Tap("Home/Challenges").Tap("ChallengeList/Challenge1/Play");

    private static void ClaimGifts(TestGame game)
    {
        // The box comes up once for the overview and once for each gift, and each needs a claim of
        // its own before the next appears.
        const int overviewAndThreeGifts = 4;
        for (var i = 0; i < overviewAndThreeGifts; i++)
            game.WaitFor("RewardBox/Claim").Pass(0.5).Poke("RewardBox/Claim");
        game.WaitFor("Home").Settle();
        Assert.False(game.Shows("RewardBox") || game.Shows("Play/Header"));
    }

    private static void AssertClearedAndPaidOnce(TestGame game)
    {
        // A second payment of the coins would take the sum past 100.
        Assert.Equal(100, game.Coins);
        Assert.True(game.Progress.CheckOwnSkin(CharType.Boy, CataType.Head, PirateSkin));
        Assert.True(game.Progress.CheckOwnSkin(CharType.Girl, CataType.Top, PirateSkin));
        game.Tap("Home/Challenges");
        Assert.Equal(("Progress: 10/10", false), (game.Text("Challenge1/Line"), game.Shows("Challenge1/Play")));
    }
}

/*
 * Covers the time from launch to the first screen: the loading bar, the first launch with its
 * consent and story, and the popups that greet a returning player at Home. DismissAll turns a
 * chain of greetings into one string, so that their order can be compared.
 */
namespace DoodleDuo.Tests;

public sealed class StartupTests
{
    [Fact]
    public void The_loading_bar_is_half_full_after_two_seconds_before_the_game_is_loaded()
    {
        using var game = TestGame.Launching().WaitFor("Loading/Bar").Pass(1.9);
        Assert.Equal("50%", game.Text("Bar"));
    }

    [Fact]
    public void A_first_launch_asks_consent_tells_the_story_and_starts_level_one_and_none_of_it_comes_twice()
    {
        // Neither Back nor a restart gets round the consent, which must still be there to be
        // accepted.
        using var game = TestGame.FirstLaunch().Back().Tap("Policy/Text").Restart().Tap("Policy/Ok");
        Assert.Empty(game.Host.OpenedLinks);
        for (var panel = 1; panel <= 4; panel++)
            Assert.Equal(1, game.Back().Tap("Story").Find($"Panel{panel}").Opacity);
        Assert.False(game.Shows("Banner"));

        game.Tap("Story").Pass(2);
        Assert.True(game.Shows("Banner") && game.Shows("Hand"));
        var sent = game.Host.Events().Select(logged => logged.Name);
        // The events are read from before and after the restart together, so a repeated one would
        // show up here.
        Assert.Equal(["FIRST_LAUNCH", "POLICY_OK"], sent.Where(name => name is "FIRST_LAUNCH" or "POLICY_OK"));
        Assert.True(game.Restart().Shows("Home") && !game.Shows("Policy"));
    }

    [Fact]
    public void The_login_chain_has_its_three_cases()
    {
        using var game = TestGame.AtHome(new Setup { Level = 21, Greetings = true });
        // The gift is dismissed, not claimed, so it returns in each later chain. A restart on the
        // same day and a return from the level list each give a shorter chain, and a new day
        // brings the full one back.
        Assert.Equal("ChallengeList DailyGift RemoveAds WheelIntro", DismissAll(game));
        Assert.Equal("DailyGift ChallengeList WheelIntro", DismissAll(game.Restart()));
        Assert.Equal("DailyGift WheelIntro", DismissAll(game.Tap("Home/Levels").Back()));
        Assert.Equal("ChallengeList DailyGift RemoveAds WheelIntro", DismissAll(game.PassDays(1).Tap("Home/Levels").Back()));

        // With the popups gone, Back at Home asks to quit.
        Assert.False(game.Host.Runtime.WantsToQuit);
        Assert.True(game.Back().Host.Runtime.WantsToQuit);
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(21, true)]
    public void The_wheel_shows_on_home_and_is_introduced_only_past_level_twenty(int topLevel, bool isShown)
    {
        var setup = new Setup { Level = topLevel, Store = prefs => prefs.SetInt(SpinPopupController.TotalSpinCountString, 0) };
        using var game = TestGame.AtHome(setup);
        Assert.Equal((isShown, isShown), (game.Shows("Home/Spin"), game.Pass(0.5).Shows("WheelIntro")));
    }

    private static string DismissAll(TestGame game)
    {
        var seen = new List<string>();
        // The pattern matches a stack of exactly one, so two greetings at once would end the loop
        // early and give a wrong string.
        while (game.Pass(0.5).Screens.popups is [var only])
        {
            seen.Add(only.Owner.Name);
            game.Back();
        }

        return string.Join(" ", seen);
    }
}

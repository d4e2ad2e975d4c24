/*
 * Checks how tokens are earned in levels and how the token box counts them. Each case stores a
 * token count, finishes or skips a level or grants tokens directly, and then reads the box text
 * and the saved total. The box shows progress within the current tier, so 14 tokens read as 4/10
 * and 23 as 3/15.
 */
namespace DoodleDuo.Tests;

public class EventTokenTests
{
    /// <summary>
    /// A plain win pays 5 of each and the x4 video 20 of each, which reaches tier 2 exactly and so
    /// shows 0/15. A skipped level pays tokens but no coins, and leaving by back goes where there
    /// is no box, hence null.
    /// </summary>
    [Theory]
    [InlineData("claim", 5, 5, "5/10")]
    [InlineData("x4", 20, 20, "0/15")]
    [InlineData("skip", 5, 0, "5/10")]
    [InlineData("back", 5, 5, null)]
    public void Each_way_out_of_a_new_level_pays_its_tokens(string way, int tokens, int coins, string? box)
    {
        using var game = TestGame.AtLevel(3, Festival.With(0));
        _ = way switch
        {
            "claim" => game.Solve().Tap("Win/NoThanks"),
            "x4" => game.Solve().Tap("Win/X4").WatchAd(),
            "skip" => game.Tap("Skip").WatchAd(),
            _ => game.Solve().Back(),
        };
        game.Pass(2);
        Assert.Equal(box, game.Shows("EventBox") ? game.Text("EventBox") : null);
        // The tuple is evaluated from left to right, so the restart comes first and both values
        // are the saved ones.
        Assert.Equal((tokens, coins), (game.Restart().Progress.numToken, game.Coins));
    }

    [Fact]
    public void The_box_fills_the_old_tier_before_the_new_and_a_second_grant_ends_the_first_count()
    {
        using var game = TestGame.AtLevel(3, Festival.With(14));
        // From 14 to 23 tokens: the box has to fill from 4/10 up to 10/10 before it starts on the
        // 15 of the next tier.
        game.Progress.OnTokenGet(9);
        Assert.Equal("7/10", game.Pass(0.2).Text("EventBox"));
        Assert.Equal("1/15", game.Pass(0.25).Text("EventBox"));

        // The running count jumps to its end, 23 tokens or 3/15, and the new one goes on from
        // there to 27, or 7/15.
        game.Progress.OnTokenGet(4);
        Assert.Equal("3/15", game.Text("EventBox"));
        Assert.Equal("7/15", game.Pass(0.3).Text("EventBox"));
    }

    [Fact]
    public void The_win_that_reaches_the_top_tier_is_the_last_to_pay_tokens_and_ends_the_count()
    {
        // The 5 tokens of this win lift 1345 to exactly 1350.
        using var game = TestGame.AtLevel(3, Festival.With(Festival.TopTierTokens - 5)).Solve().Tap("Win/NoThanks").Pass(1);
        Assert.False(game.Shows("EventBox/Bar"));
        Assert.False(game.Solve().Shows("Win/Tokens"));
        Assert.Equal(Festival.TopTierTokens, game.Tap("Win/NoThanks").Progress.numToken);
    }

    [Fact]
    public void Behind_the_closed_gate_nothing_of_the_event_shows_even_in_season()
    {
        // The date lies nine days before the event's end, so it is the gate left closed, and not
        // the calendar, that must hide everything.
        using var game = TestGame.AtHome(new Setup { Level = 3, Arrange = host => host.Calendar.Now = LiveEvent.EndDate.AddDays(-9) });
        Assert.False(game.Shows("Home/Event") || game.Shows("WinterDecor/Tree"));
        Assert.False(game.Play().Solve().Shows("EventBox") || game.Shows("Win/Tokens"));
        Assert.Equal(0, game.Tap("Win/NoThanks").Progress.numToken);
    }
}

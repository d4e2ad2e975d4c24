/*
 * Opens each challenge at its fourth level and checks where the couple and the picture stand, and
 * how the row of progress dots looks before and after a win. Dots reads the shown dots from the
 * manager and reduces their sprite names to one word each.
 */
namespace DoodleDuo.Tests;

public sealed class ChallengeLevelTests
{
    private const int Moon = 0;
    private const int Pirates = 1;

    [Theory]
    [InlineData(Moon, -262, -81)]
    [InlineData(Pirates, -181, 0)]
    public void The_dots_tell_where_a_challenge_stands_and_only_the_first_one_stands_lower(int challenge, float couple, float level)
    {
        // The stored text holds one number per challenge. Three levels are done in each, so play
        // begins at level 4.
        using var game = TestGame.AtHome(new Setup { Level = 34, Store = prefs => prefs.SetString("ChallengeCurLevel", "3-3-") });
        game.Tap("Home/Challenges").Poke($"Challenge{challenge}/Play").WaitFor("Play/Header").Settle();
        Assert.Equal((challenge, 4), (GameManager.Ins.challengeId, game.Level));
        Assert.Equal((couple, level), (GameManager.Ins.charAnim.Owner.Position.Y, GameManager.Ins.curLevel!.Owner.Position.Y));

        // The row has no dots of its own, so all ten are made, every third of them larger.
        Assert.Equal("done done done current ahead ahead ahead ahead ahead ahead", Dots());
        Assert.Equal(
            [24, 24, 30, 24, 24, 30, 24, 24, 30, 24],
            GameManager.Ins.challengeProgressManager.progressDots.Select(dot => dot.Owner.Size.X));
        // The dots are added at run time, yet the end mark must remain the last child.
        Assert.Equal("End", game.Find("ChallengeDots").Children[^1].Name);

        game.Solve().Tap("Win/Next");
        Assert.Equal((5, "done done done done current ahead ahead ahead ahead ahead"), (game.Level, Dots()));
    }

    private static string Dots() => string.Join(' ', GameManager.Ins.challengeProgressManager.progressDots
        .Where(dot => dot.Owner.IsShown)
        .Select(dot => dot.Sprite!.Name.Replace("ui/dot-", "", StringComparison.Ordinal).Replace(".svg", "", StringComparison.Ordinal)));
}

/*
 * Checks the level select screen: ten chapters of levels that turn by swipe, arrow or wheel, and a
 * challenges tab. Tests enter through the button on home, mostly with Open, move the pages, let
 * GlideSeconds pass and then call AssertInFront. That helper compares headers, levels, dots and
 * arrows with one chapter number, so parts that disagree fail whichever way the page was turned.
 * Pages lie 740 canvas units apart, which the distances in the drag tests build on.
 */
namespace DoodleDuo.Tests;

public sealed class LevelSelectTests
{
    /// <summary>
    /// Heights at which the drags begin, one on the strip of chapter headers and one on the level
    /// cells, since both must turn the pages.
    /// </summary>
    private const float HeadersY = 150;
    private const float BodiesY = -240;
    /// <summary>
    /// Time given to a page turn before positions are compared; a check made sooner could meet
    /// pages still moving.
    /// </summary>
    private const double GlideSeconds = 1.5;

    /// <summary>
    /// Level 36 belongs to chapter (36 - 1) / 10 + 1 = 4, and 101 stays on the last chapter. In
    /// chapters 2 and 4 the first cell is no level button, so its look, Open, is listed and the
    /// numbers go on from 13 and 33.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "1 Current, 2 Locked, 3 Locked, 4 Locked, 5 Locked gift, 6 Locked, 7 Locked, 8 Locked, 9 Locked, 10 Locked gift")]
    [InlineData(11, 2, "Open, 13 Locked, 14 Locked, 15 Locked gift, 16 Locked, 17 Locked, 18 Locked, 19 Locked, 20 Locked gift")]
    [InlineData(36, 4, "Open, 33 Done, 34 Done, 35 Done, 36 Current, 37 Locked, 38 Locked, 39 Locked, 40 Locked gift")]
    [InlineData(101, 10, "91 Done, 92 Done, 93 Done, 94 Done, 95 Done, 96 Done, 97 Done, 98 Done, 99 Done, 100 Done")]
    public void ItOpensOnTheChapterOfTheTopLevel(int topLevel, int chapter, string cells)
    {
        using var game = Open(topLevel);

        AssertInFront(game, chapter);
        Assert.Equal(cells, CellsInFront(game));
    }

    /// <summary>
    /// All cases start on chapter 5. Moving 200 in 0.15 seconds turns a page, but over 0.6 seconds
    /// it falls short of half a page, 370, and slides back. A slow 450 passes the half and turns,
    /// while a quick 90 is not enough for a swipe.
    /// </summary>
    [Theory]
    [InlineData(BodiesY, -200, 0.15, 6)]
    [InlineData(HeadersY, 200, 0.15, 4)]
    [InlineData(BodiesY, -200, 0.6, 5)]
    [InlineData(BodiesY, -90, 0.1, 5)]
    [InlineData(HeadersY, -450, 0.6, 6)]
    public void AFastSwipeTurnsOnePageAndAnyOtherDragSettlesOnTheNearest(float y, float distance, double seconds, int chapter)
    {
        using var game = Open(45);

        game.Drag(new Vector2(-distance / 2, y), new Vector2(distance / 2, y), seconds).Pass(GlideSeconds);

        AssertInFront(game, chapter);
        // Drags across the cells also press and release over levels, and none of them may start
        // one.
        Assert.False(game.Shows("Play/Header"));
    }

    [Fact]
    public void ArrowsAndTheWheelTurnPagesAsFarAsTheEnds()
    {
        using var game = Open(1);
        for (var chapter = 2; chapter <= 10; chapter++)
            AssertInFront(game.Tap("LevelSelect/Next").Pass(GlideSeconds), chapter);

        // Negative notches lead to later chapters, so this one has nowhere to go. It must leave
        // nothing behind: the two half notches that follow add up to one page back, to 9.
        AssertInFront(TurnWheel(game, -1), 10);
        AssertInFront(TurnWheel(game, 0.5f), 10);
        AssertInFront(TurnWheel(game, 0.5f), 9);
        // Both presses come before the glide has ended and both must count, from 9 to 7.
        AssertInFront(game.Poke("LevelSelect/Previous").Poke("LevelSelect/Previous").Pass(GlideSeconds), 7);
    }

    [Fact]
    public void AJumpOverSeveralPagesShowsTheRightOnes()
    {
        using var game = Open(1);

        // One stroke of 2220 units to the left covers three pages, so chapters that were not
        // neighbours at the start have to be filled correctly.
        game.Draw([new Vector2(300, BodiesY), new Vector2(300 - 3 * 740, BodiesY)]).Pass(GlideSeconds);
        AssertInFront(game, 4);
        Assert.StartsWith("Locked, 33 Locked", CellsInFront(game));

        // The stroke is over seven pages long with only three to go, so the movement has to stop
        // at chapter 1.
        game.Draw([new Vector2(-300, HeadersY), new Vector2(5000, HeadersY)]).Pass(GlideSeconds);
        AssertInFront(game, 1);
    }

    [Fact]
    public void LeavingInMidDragDoesNotSpoilTheNextVisit()
    {
        using var game = Open(25);
        // The pointer is still down when Back closes the screen and is lifted only afterwards, so
        // the screen does not see the end of its drag.
        game.Hold([new Vector2(250, BodiesY), new Vector2(-250, BodiesY)]).Back();
        App.Input.Lift(PointerInput.Mouse);

        AssertInFront(game.Step().Tap("Home/Levels").Pass(GlideSeconds), 3);
        // A fresh drag of 500 units must work as usual, which shows that no half-finished drag was
        // kept.
        AssertInFront(game.Drag(new Vector2(250, HeadersY), new Vector2(-250, HeadersY)).Pass(GlideSeconds), 4);
    }

    [Fact]
    public void OnlyReachedLevelsStartAndTheSlideCannotBeInterrupted()
    {
        using var game = Open(7);
        Assert.False(game.Tap("LevelSelect/Level8").Shows("Play/Header"));

        // Three inputs in a row without waiting: the first starts level 4, and neither the second
        // level nor Back may change that while the screens slide.
        game.Poke("LevelSelect/Level4").Poke("LevelSelect/Level5").Back();

        Assert.Equal((4, true, false, false), (game.Level, game.Shows("Play/Header"), game.Shows("LevelSelect"), game.Shows("Home")));
    }

    [Fact]
    public void AChallengeExplainsItselfWhileLockedAndResumesOnceOpen()
    {
        // The stored text holds one number for each challenge: 0 for the first and 4 for the
        // second, which therefore shows 4/10 and goes on with level 5.
        using var game = TestGame.AtHome(new Setup { Level = 30, Store = prefs => prefs.SetString("ChallengeCurLevel", "0-4-") });
        game.Tap("Home/Levels").Tap("LevelSelect/Next").Pass(GlideSeconds).Tap("Bodies/Challenge0");
        Assert.Equal("Opens after level 30", game.Text("ChallengeIntro/Message"));
        Assert.True(game.Tap("ChallengeIntro/Play").Shows("RewardInfo"));

        game.Back().Back().Tap("ChallengesTab");
        Assert.Equal(": 4/10", game.Text("Challenge1/Progress"));
        game.Poke("Challenge1/Play").Back();

        Assert.Equal((1, 5), (GameManager.Ins.challengeId, game.Level));
        Assert.False(game.Shows("LevelSelect") || game.Shows("Home"));
    }

    [Fact]
    public void TheTabComesBackAfterTheShopButNotAfterHome()
    {
        using var game = Open(7).Tap("ChallengesTab");

        Assert.True(game.Tap("Coins").Back().Shows("LevelSelect/Challenges"));
        // Leaving for home forgets the tab, so the next visit opens on the levels at chapter 1
        // again.
        AssertInFront(game.Back().Tap("Home/Levels"), 1);
    }

    [Theory]
    [InlineData(false, "Snow Days")]
    [InlineData(true, "Winter Festival")]
    public void TheEventTakesOverOneChapter(bool isEventOpen, string title)
    {
        // Top level 75 opens on chapter 8, the one whose title changes with the event.
        using var game = TestGame.AtHome(new Setup { Level = 75, EventOpen = isEventOpen }).Tap("Home/Levels");

        Assert.Equal(title, game.Text("Chapter8/Title"));
    }

    private static TestGame Open(int topLevel) => TestGame.AtHome(new Setup { Level = topLevel }).Tap("Home/Levels");

    /// <summary>
    /// Positive notches lead to earlier chapters. The pointer is placed over the cells, and the
    /// glide has time to end before the game is returned.
    /// </summary>
    private static TestGame TurnWheel(TestGame game, float notches)
    {
        App.Input.TurnWheel(new Vector2(0, BodiesY), notches);
        return game.Pass(GlideSeconds);
    }

    /// <summary>The header, the levels, the dot and the arrows all agree, and the neighbours lie ready on both sides.</summary>
    private static void AssertInFront(TestGame game, int chapter)
    {
        // Chapters 1 and 10 have a neighbour on one side only, so numbers outside 1 to 10 are left
        // out.
        foreach (var near in new[] { chapter - 1, chapter, chapter + 1 }.Where(number => number is >= 1 and <= 10))
        {
            Assert.Equal((near - chapter) * 740, game.Find($"Headers/Chapter{near}").CanvasCenter.X, 1f);
            // The eighth level of a chapter stands in its middle column, so its centre is the
            // page's centre; for chapter 4 that is Level38.
            Assert.Equal((near - chapter) * 740, game.Find($"Bodies/Level{near * 10 - 2}").CanvasCenter.X, 1f);
        }

        // Single also fails when two dots are lit or none is. Order counts from 0, hence the 1
        // added below.
        var marked = game.Find("LevelSelect/Dots").Children.Single(dot => dot.Get<Picture>().Sprite!.Name == "ui/page-on.svg");
        Assert.Equal((chapter, chapter > 1, chapter < 10), (marked.Order + 1, game.Shows("LevelSelect/Previous"), game.Shows("LevelSelect/Next")));
    }

    /// <summary>
    /// Lists the cells whose centre is within half a stage width of the middle, which leaves out
    /// the neighbouring pages. The status is worked out from the sprite on display, by its place in
    /// levelStatusSprites, so the text tells what the player sees and not what the progress says.
    /// </summary>
    private static string CellsInFront(TestGame game) => string.Join(", ", game.Find("LevelSelect/Bodies").Tree()
        .Where(part => part.IsShown && part.Parent!.Name == "Row" && MathF.Abs(part.CanvasCenter.X) < Stage.Width / 2)
        .Select(cell => cell.Find<LevelButtonController>() is { } level
            ? $"{level.LevelText.Text} {(LevelStatus)level.levelStatusSprites.IndexOf(level.bgImage.Sprite!)}{(level.giftBox.IsShown ? " gift" : "")}"
            : cell.Children.First(look => look.IsShown).Name));
}

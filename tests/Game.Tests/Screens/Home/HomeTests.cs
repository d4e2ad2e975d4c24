/*
 * Plays the home screen through a simulated game: each test builds a TestGame that stands at home,
 * taps or pokes objects by path, and checks what is shown or stored. Setup decides the top level,
 * stored prefs, remote settings and whether the event is open. Most steps go through named
 * objects, while the furniture test clicks points in the room picture with ClickArt.
 */
namespace DoodleDuo.Tests;

public sealed class HomeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EitherLayoutComesBackFromThePanelsAndStartsTheTopLevel(bool usePlayButton)
    {
        // With null no remote settings are given at all, so this case checks the layout the game
        // has without them.
        var remote = usePlayButton ? """{ "use_play_button": true }""" : null;
        using var game = TestGame.AtHome(new Setup { Level = 4, RemoteConfig = remote });
        Assert.Equal(usePlayButton ? "Play" : "Tap to start", game.Text("Home/Play"));

        game.WaitFor("Banner").Tap("Home/Skins");
        Assert.False(game.Shows("Home/Play") || game.Shows("Banner"));
        game.Tap("SkinPanel/Room");
        Assert.False(game.Shows("SkinPanel"));
        game.Tap("RoomPanel/Skins").Tap("SkinPanel/Back").WaitFor("Banner");
        Assert.Equal(4, game.Play().Level);
    }

    [Theory]
    [InlineData(7, "Level 7")]
    [InlineData(101, "Level 42")]
    public void TheLabelNamesTheLevelThatPlayStarts(int topLevel, string label)
    {
        // The stored 42 must be ignored at top level 7 and used at 101, where no new level is left
        // to name.
        using var game = TestGame.AtHome(new Setup { Level = topLevel, Store = prefs => prefs.SetInt("PrePlayLevel", 42) });
        Assert.Equal(label, game.Text("Home/Play/Level"));
    }

    [Fact]
    public void FurnitureAndTheCoupleOpenTheirCategoriesAndTheWallStartsPlay()
    {
        using var game = TestGame.AtHome(new Setup { Level = 3 });
        (DecoCataType Cata, float X, float Y)[] furniture =
        [
            (DecoCataType.Curtain, 230, 350), (DecoCataType.Couch, 170, 730), (DecoCataType.Lamp, 70, 660),
            (DecoCataType.Table, 630, 772), (DecoCataType.Carpet, 360, 905),
        ];
        foreach (var (cata, x, y) in furniture)
        {
            // The points are pixels of the room picture, counted from its top left corner. Leaving
            // the room panel after each one puts home in front for the next click.
            ClickArt(game, x, y);
            Assert.Equal(cata, game.Screens.DecoPanel.curCata);
            game.Tap("RoomPanel/Back");
        }

        game.Tap("Home/GirlHead");
        Assert.Equal((CharType.Girl, CataType.Head), (game.Screens.SkinPanel.curChar, game.Screens.SkinPanel.curCata));
        game.Back();

        // Within the lamp's rectangle, but beside its pole.
        ClickArt(game, 20, 740);
        // A click that misses the lamp's pole falls through to the wall, so play starts at level 3
        // and no category opens.
        Assert.False(game.Shows("Home"));
        Assert.Equal(3, game.Level);
    }

    [Theory]
    [InlineData(12, 0)]
    [InlineData(13, 1)]
    public void AChallengeThatWasNeverAnnouncedOpensThreeLevelsLater(int topLevel, int unlocked)
    {
        using var game = TestGame.AtHome(new Setup { Level = topLevel });
        Assert.Equal([0, unlocked], game.Progress.challengeUnlock);
    }

    [Theory]
    [InlineData(24 * 60, "1d 0hrs")]
    [InlineData(24 * 60 - 1, "23hrs 59min")]
    public void TheCountdownChangesItsUnitsOnTheLastDay(int minutesLeft, string text)
    {
        using var game = TestGame.AtHome(new Setup { EventOpen = true });
        // Moves the calendar so that the event ends in minutesLeft plus half a minute. The half
        // keeps the step below from crossing a minute: 1440.5 minutes read as 1d 0hrs, 1439.5 as
        // 23hrs 59min.
        game.Host.Calendar.Now += LiveEvent.EndDate - App.Clock.Now.DateTime - TimeSpan.FromMinutes(minutesLeft + 0.5);
        Assert.Equal(text, game.Step().Text("Home/Event/Countdown"));
    }

    [Fact]
    public void TheButtonsStillCatchTheEyeAfterHomeCameBackWithoutThem()
    {
        using var game = TestGame.AtHome().Tap("Home/Skins").Tap("Coins").Back().Back();
        var icon = game.Find("Home/DailyGift/Icon");
        // Each round needs a swing beyond -10 degrees and, a second later, an icon already
        // upright, as the zero limit leaves no time to wait. The second round shows that the swing
        // repeats.
        for (var round = 0; round < 2; round++)
            game.WaitUntil(() => icon.Rotation < -10).Pass(1).WaitUntil(() => icon.Rotation == 0, seconds: 0);
    }

    [Fact]
    public void TheButtonsAreBackInPlaceWhenTheEventsIntroductionTookOverFromAPanel()
    {
        using var game = TestGame.AtHome(new Setup { EventOpen = true, Store = prefs => prefs.SetInt("IsFirstEventShow", 0) });
        // Taken before home is left, so a button that stops part of the way back shows up as a
        // different centre.
        var place = game.Find("Home/DailyGift").CanvasCenter;
        game.Tap("Home/Room").Back().WaitFor("EventHelp").Settle().Back().Back();
        Assert.Equal(place, game.Find("Home/DailyGift").CanvasCenter);
        Assert.Equal(1, game.Play().Level);
    }

    /// <summary>
    /// Turns picture coordinates, with y growing downwards from the top left, into canvas
    /// coordinates with the origin in the middle and y growing upwards. A point at x = 0, y = 0
    /// becomes (-Width / 2, Height / 2).
    /// </summary>
    private static void ClickArt(TestGame game, float x, float y) =>
        game.PokeAt(new Vector2(x - Stage.Width / 2, Stage.Height / 2 - y)).Settle();
}

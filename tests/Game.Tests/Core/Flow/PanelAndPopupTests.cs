/*
 * Checks when popups and sliding panels open, close and call back, and what the popup stack holds
 * meanwhile. Callbacks made by Note write to the shared list heard, so one comparison covers both
 * their order and their number. The game starts at Home anew for each test.
 */
namespace DoodleDuo.Tests;

public sealed class PanelAndPopupTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome();
    private readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_popup_is_on_the_stack_only_while_fully_open_and_closes_once()
    {
        var popup = game.Screens.RatePopup;
        popup.TurnOn(Note("opened"), Note("closed"));
        // Asked to close while still opening, the popup ignores it and ends up open on the stack.
        popup.TurnOff();
        Assert.Empty(game.Step().Screens.popups);
        Assert.Equal([popup], game.Settle().Screens.popups);

        popup.TurnOff();
        popup.TurnOff();
        Assert.Empty(game.Screens.popups);
        Assert.False(game.Settle().Shows("Rate"));
        Assert.Equal(["opened", "closed"], heard);
    }

    [Fact]
    public void A_popup_asked_for_while_it_closes_or_shows_opens_once_and_answers_every_caller()
    {
        var popup = game.Screens.RatePopup;
        popup.TurnOn(null, Note("first"));
        game.Settle().Poke("Rate/Close");
        // The second request comes while the popup is closing and the third before it has opened
        // again. One popup results, and closing it answers both.
        popup.TurnOn(null, Note("second"));
        popup.TurnOn(null, Note("third"));
        Assert.Equal([popup], game.Settle().Screens.popups);

        game.Back();
        Assert.Equal(["first", "second", "third"], heard);
    }

    [Fact]
    public void A_screen_switch_closes_the_popups_from_the_top_down()
    {
        game.Screens.RatePopup.TurnOn(null, Note("lower"));
        game.Screens.LangPopup.TurnOn(null, Note("upper"));
        game.Settle().Screens.OnSelectLevelButtonClick();
        Assert.Empty(game.Settle().Screens.popups);
        Assert.Equal(["upper", "lower"], heard);
    }

    [Fact]
    public void A_rising_panel_completes_twice_and_one_that_leaves_stops_one_that_comes()
    {
        var rising = Panel(AnimType.Vertical);
        rising.TurnOn(Note("start"), Note("risen"));
        game.Pass(0.2);
        // The completion callback runs once before the start callback and again when the panel has
        // risen.
        Assert.Equal(["risen", "start", "risen"], heard);

        heard.Clear();
        var coming = Panel(AnimType.Horizontal);
        coming.TurnOn(null, Note("arrived"));
        game.Pass(0.25);
        rising.TurnOff(null, Note("sunk"));
        game.Pass(1);
        // The panel that was coming is stopped on its way, at about X 400, so "arrived" is not
        // heard.
        Assert.Equal(["sunk"], heard);
        Assert.False(rising.Owner.IsActive);
        Assert.Equal(400, coming.Owner.Position.X, tolerance: 1);

        // Without animation the panel becomes active at its resting place at once.
        rising.OnNoAnim();
        Assert.Equal((true, Vector2.Zero), (rising.Owner.IsActive, rising.Owner.Position));
    }

    private static BasePanelController Panel(AnimType slide)
    {
        var frame = new PanelFrame(App.Stage.Root, $"{slide}", slide);
        return frame.Root.Add(new BasePanelController { Anim = frame.Anim });
    }

    /// <summary>
    /// The text is added when the returned action runs, not when Note is called.
    /// </summary>
    private Action Note(string what) => () => heard.Add(what);
}

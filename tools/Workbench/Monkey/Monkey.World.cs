using LocalServices;

namespace Workbench;

// What happens to the game from outside: the window, the calendar, the ad network and the power.
public sealed partial class Monkey
{
    private const double LongestAdSeconds = 5.5;

    /// <summary>An ad is closed early by the ordinary clicks and by Escape.</summary>
    private void SeeAdOut()
    {
        Note("see the ad out");
        for (var waited = 0.0; waited < LongestAdSeconds; waited += CoarseFrameSeconds)
            game.Host.Step(CoarseFrameSeconds);
        if (App.Input.IsCaptured && random.Happens(0.8))
            PressEscape();
    }

    private void ChangeAdSupply()
    {
        var ads = App.Require<LocalAds>();
        (ads.HasNoFill, ads.FailsToDisplay) = (random.Happens(0.1), random.Happens(0.1));
        Note($"ads: {(ads.HasNoFill ? "no fill" : ads.FailsToDisplay ? "fail to display" : "in order")}");
    }

    private void LoseFocus()
    {
        Note("lose the focus");
        game.Host.Runtime.SetFocus(false);
        Wait(20);
        game.Host.Runtime.SetFocus(true);
    }

    private void Minimise()
    {
        var (runtime, seconds) = (game.Host.Runtime, random.OneOf(1, 90, 7200));
        Note($"minimise for {seconds} s");
        runtime.SetFocus(false);
        runtime.SetPaused(true);
        game.Host.Calendar.Now += TimeSpan.FromSeconds(seconds);
        runtime.SetPaused(false);
        runtime.SetFocus(true);
        game.Step();
    }

    // Slowly forward on the whole, so that a long run sees the event end.
    private void ChangeDay()
    {
        var days = random.OneOf(-2, -1, 1, 1, 1, 2);
        Note($"move the calendar by {days} days");
        game.PassDays(days);
    }

    private void Stall()
    {
        Note("long frames");
        for (var frames = random.Next(1, 5); frames > 0; frames--)
            game.Host.Step(random.OneOf(0.2, 3));
    }

    private void Restart(bool crash)
    {
        Note(crash ? "crash" : "quit");
        reached.Count(crash ? "crashes" : "restarts");
        if (!crash)
            game.Host.Runtime.Quit();
        ledger.EndRun();
        watchdog.Forget();
        game.Restart(crash: true);
    }
}

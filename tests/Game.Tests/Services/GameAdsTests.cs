/*
 * Tests when the game shows ads, when it pays for them and when it lets the player go on. The
 * constructor starts the services and lets four seconds pass, so ads are loaded before a test asks
 * for one. Rewards and interstitials both report to the callbacks counter, which shows that each
 * request is answered once or, for a video cut short, not at all.
 */
using LocalServices;

namespace DoodleDuo.Tests;

/// <summary>The game's ad rules, played against the house ads.</summary>
public sealed class GameAdsTests : ServicesFixture
{
    private int callbacks;

    public GameAdsTests()
    {
        Start();
        Host.Pass(4);
    }

    /// <summary>
    /// The video counts as seen somewhere between these two times, so 4.5 seconds pay nothing and
    /// 5.1 pay once.
    /// </summary>
    [Theory]
    [InlineData(4.5, 0)]
    [InlineData(5.1, 1)]
    public void OnlyAVideoSeenToItsEndPays(double secondsWatched, int rewards)
    {
        Assert.True(GameAds.IsRewardReady("x4"));
        GameAds.ShowReward(() => callbacks++, "x4", "coin");
        Assert.True(App.Input.IsCaptured);
        Host.Pass(secondsWatched);
        Host.Draw();
        // Even a video seen to its end pays only after it is closed, and the game is silent until
        // then.
        Assert.Equal((0, 0f), (callbacks, App.Audio.ListenerVolume));

        Host.PressOn("Ad/Close");
        Host.Pass(1.1);
        Assert.Equal((rewards, 1f, false), (callbacks, App.Audio.ListenerVolume, App.Input.IsCaptured));
        Assert.True(GameAds.IsRewardReady("x4"));
    }

    [Fact]
    public void TheGameMovesOnUnderAnInterstitialThatTheBackKeyClosesOnlyAfterItsCount()
    {
        ShowFull();
        // The callback has run although the ad is still to come, and the loading popup catches
        // touches in the meantime.
        Assert.Equal((1, "LoadingPopup"), (callbacks, App.Input.ObjectAt(Vector2.Zero)?.Name));
        Host.Pass(1.6);
        // Both must be missing: the popup has gone, but the close button has not appeared yet, so
        // the Back press that follows comes too early.
        Assert.Null(Host.Shown("LoadingPopup") ?? Host.Shown("Ad/Close"));
        PressBack();
        Assert.NotNull(Host.Shown("Ad"));

        Host.Pass(2);
        PressBack();
        Host.Step();
        Assert.Null(Host.Shown("Ad"));
        Assert.Equal(1, callbacks);

        void PressBack()
        {
            App.Input.SetBackKey(true);
            Host.Step();
            // The ad keeps the key to itself, or the same press would also move the game under it
            // back.
            Assert.False(App.Input.BackPressed || App.Input.BackHeld);
            App.Input.SetBackKey(false);
        }
    }

    [Fact]
    public void AdFreeChancesAreSpentByPassingDrawsAndLeaveTheBanner()
    {
        // Two chances: the draw with rate -1 fails and spends none, the next two calls spend one
        // each, and the fourth shows an ad again. All four calls run their callback.
        GameData.Ins.CountLevelRemoveAds = 2;
        GameAds.ShowBanner();
        ShowFull(rate: -1);
        ShowFull();
        Assert.True(GameAds.IsAdsRemoved());
        ShowFull();
        Assert.Null(Host.Shown("LoadingPopup"));
        Assert.NotNull(Host.Shown("Banner"));

        ShowFull();
        Assert.NotNull(Host.Shown("LoadingPopup"));
        Assert.Equal((4, false), (callbacks, GameAds.IsAdsRemoved()));
    }

    [Fact]
    public void AnInterstitialThatFailsOrIsMissingNeverHoldsTheGameUp()
    {
        var sdk = App.Require<LocalAds>();
        sdk.FailsToDisplay = true;
        ShowFull();
        Host.Pass(1.6);
        sdk.HasNoFill = true;
        // Gives the service time to try for a new ad and find none, so the next call meets an
        // empty slot.
        Host.Pass(6);
        ShowFull();
        Host.Step();

        Assert.Equal(2, callbacks);
        Assert.Null(App.Input.ObjectAt(Vector2.Zero));
        // The request is the last event written, so nothing was reported as shown.
        Assert.StartsWith("ADS_INTERSTITIAL_REQUEST location='press_next'", Written()[^1]);
        Assert.False(GameAds.IsRewardReady("x4"));
    }

    /// <summary>
    /// At rate 100 the draw passes and at -1 it fails, which takes chance out of the tests.
    /// </summary>
    private void ShowFull(int rate = 100) => GameAds.ShowFull(() => callbacks++, "press_next", "complete_popup", rate);
}

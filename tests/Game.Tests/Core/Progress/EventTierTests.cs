/*
 * Checks the event's token tiers, its prizes and pass, its end and its season. Each test gets a
 * fresh rig, pays in tokens through DynamicDataManager, and compares tiers and claims, in places
 * again after a restart, where they come from storage.
 */
namespace DoodleDuo.Tests;

/// <summary>The shipped tiers begin at 10, 20 and 35 tokens, and end at 1190, 1270 and 1350.</summary>
public sealed class EventTierTests : IDisposable
{
    private readonly ProgressRig rig = new();

    private static DynamicDataManager Progress => DynamicDataManager.Ins;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Shown and span count from the start of the current tier: 1349 tokens lie 79 past 1270, in a
    /// step of 80. Beyond the last tier the count goes on from 1350, so 1400 shows 50 of 160.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 9, 10, false)]
    [InlineData(20, 2, 0, 15, true)]
    [InlineData(1349, 29, 79, 80, true)]
    [InlineData(1400, 30, 50, 160, null)]
    public void TokensReachTheSameTierAtOnceAndAfterARestart(int tokens, int tier, int shown, int span, bool? announced)
    {
        List<bool?> heard = [];
        Progress.OnTokenNumChange += isNextLevel => heard.Add(isNextLevel);
        Progress.OnTokenGet(tokens);

        // SingleOrDefault fails on a second announcement. It gives null for none, but also for one
        // that carries null.
        Assert.Equal(announced, heard.SingleOrDefault());
        Assert.Equal((tier, shown, span), (Progress.curEventLevel, Progress.GetCurTokenDisplayNum(), Progress.GetCurTokenNeed()));
        Assert.Equal(tier, rig.RestartAfterFrame().curEventLevel);
    }

    [Fact]
    public void PassPrizesCountOnlyWithThePassAndAllMeansEveryTier()
    {
        Progress.OnTokenGet(10);
        Assert.True(Progress.CheckEventCollectable());
        Progress.OnEventFreePrizeGet(0);
        Assert.False(Progress.CheckEventCollectable());
        Progress.OnEventVipBuy();
        Assert.True(Progress.CheckEventCollectable());
        Progress.OnEventVipPrizeGet(0);
        Assert.False(Progress.CheckEventGetAll());

        // Together with the first 10 this makes 1350, the start of the last tier. Tier 0 is
        // already claimed, so the loop begins at 1.
        Progress.OnTokenGet(1340);
        for (var tier = 1; tier < LiveEvent.TierCount; tier++)
        {
            Progress.OnEventFreePrizeGet(tier);
            // The pass prize of this tier is still open, so even on the last round not everything
            // is claimed.
            Assert.False(Progress.CheckEventGetAll());
            Progress.OnEventVipPrizeGet(tier);
        }

        Assert.True(Progress.CheckEventGetAll());
    }

    [Fact]
    public void TheEventsEndClearsOnlyAPlayerWhoClaimedItsDailyGift()
    {
        Progress.OnTokenGet(12);
        Progress.OnEventVipBuy();
        Progress.OnEventEnd();
        Assert.Equal(12, rig.RestartAfterFrame().numToken);

        // Only this stored date differs from the first OnEventEnd, which kept the 12 tokens.
        StoredDate.WriteToday("EventRewardGetTime");
        Progress.OnEventEnd();
        rig.RestartAfterFrame();
        Assert.Equal((0, false, false), (Progress.numToken, Progress.IsBuyEventVip, App.Prefs.Has("EventRewardGetTime")));
    }

    [Fact]
    public void NoSettingOpensTheEventAndEvenTheGateDoesOnlyInSeason()
    {
        // This is the last minute of the season; the minute added below closes the event although
        // the gate is still open.
        rig.Host.Calendar.Now = new DateTimeOffset(2021, 1, 5, 23, 59, 0, TimeSpan.Zero);
        GameData.Ins.SetData("""{"XmasEvent":true}""");
        GameData.Ins.XmasEvent = true;
        Assert.False(LiveEvent.IsRunning);

        App.State<EventGate>().IsOpen = true;
        Assert.True(LiveEvent.PaysTokens);
        rig.Host.Calendar.Now += TimeSpan.FromMinutes(1);
        Assert.False(LiveEvent.IsRunning);
    }
}

/*
 * Checks against a loopback web server that a time query goes on to the second server when the
 * first answers with text that is no JSON. The time parsed there is kept in one property, while
 * the other goes on following the device clock.
 */
using Kelvo.Analytics;
using LocalServices;
using Format = Kelvo.TimeServer.TimerServerFormat.TimeTypeFormat;

namespace Kelvo.Tests;

public class TimeServerTests
{
    /// <summary>
    /// The rows write the same midnight in three units: 63082281600 seconds since year 1, ten
    /// million times that in ticks, and the ticks since 1601 for a file time.
    /// </summary>
    [Theory]
    [InlineData(Format.Second, 63082281600)]
    [InlineData(Format.Tick, 630822816000000000)]
    [InlineData(Format.FileTime, 125911584000000000)]
    public void MovesOnFromABrokenServerAndLeavesTheDeviceClockInCharge(Format format, long millennium)
    {
        using var server = new LoopbackServer();
        using var host = new HeadlessHost();
        host.Start();
        LocalSuite.Install();
        App.Stage.Root.Add(new TrackingManager());
        host.Step();
        var time = App.Stage.Root.Add(new TimeServer
        {
            mServerInfo =
            [
                new(server.Serve("/broken", "<html>"), "now", format),
                new(server.Serve("/time", $$"""{"now": {{millennium}}}"""), "now", format),
            ],
        });

        time.Run(time.CRRequestServerTime());
        host.WaitForNetwork(() => host.Events()[^1].ToString() == "TIMESERVER_FAIL server='0'");
        host.Pass(5.1);
        host.WaitForNetwork(() => time._CurrentDateTime != null);

        Assert.Equal(new DateTime(2000, 1, 1), time._CurrentDateTime);
        Assert.Equal(App.Clock.UtcNow, time.CurrentDateTime);
    }
}

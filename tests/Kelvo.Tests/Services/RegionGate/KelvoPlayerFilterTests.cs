/*
 * Checks the gate scene that either holds a player or moves on to the next scene. Start boots a
 * game with a given locale and settings and loads the gate. The locale is judged first, and only
 * if it does not match is the country looked up over HTTP. IsLetIn waits for the decision and
 * reads it from the scene that is showing.
 */
namespace Kelvo.Tests;

public sealed class KelvoPlayerFilterTests : IDisposable
{
    private const string Restricted = """{"country_code": "CN"}""";

    private readonly HeadlessHost host = new();
    private readonly LoopbackServer server = new();

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// A Chinese language or a CN region holds the player with 0 requests, whatever the script part
    /// or case. Otherwise only a country_code of CN does; each failed or unusable lookup lets the
    /// player in.
    /// </summary>
    [Theory]
    [InlineData("zh", "{}", false, 0)]
    [InlineData("zh_SG.UTF-8", "{}", false, 0)]
    [InlineData("zh-Hant-TW", "{}", false, 0)]
    [InlineData("en-CN", "{}", false, 0)]
    [InlineData("ug-Arab-cn", "{}", false, 0)]
    [InlineData("en-GB", Restricted, false, 1)]
    [InlineData("en-GB", """{"country_code": "cn"}""", false, 1)]
    [InlineData("en-TW", """{"country_code": "US"}""", true, 1)]
    [InlineData("", """{"country": "CN"}""", true, 1)]
    [InlineData("C.UTF-8", """["CN"]""", true, 1)]
    [InlineData("en-GB", "", true, 1)]
    [InlineData("en-GB", "error", true, 1)]
    [InlineData("en-GB", "cut", true, 1)]
    [InlineData("en-GB", "endless", true, 1)]
    [InlineData("en-GB", "down", true, 0)]
    [InlineData("en-GB", "offline", true, 0)]
    [InlineData("en-GB", "no address", true, 0)]
    public void OnlyAMatchHoldsThePlayer(string locale, string lookup, bool isLetIn, int requests)
    {
        host.Network = lookup == "offline" ? NetworkKind.None : NetworkKind.MobileData;
        // The failing answers still carry the restricted country, so that only the failure can
        // explain letting the player in. The "cut" body is padded with spaces so that the half
        // that is sent already holds the whole JSON.
        var address = lookup switch
        {
            "error" => server.Serve("/geo", Restricted, status: 500),
            "cut" => server.CutHalfWay("/geo", """{"country_code": "CN"}                      """u8.ToArray()),
            "endless" => server.Endless("/geo", """{"country_code": "CN", "more": " """),
            "down" => LoopbackServer.DeadAddress,
            "offline" => server.Serve("/geo", Restricted),
            "no address" => "",
            _ => server.Serve("/geo", lookup),
        };

        Assert.Equal(isLetIn, IsLetIn(Start(locale, new() { GeoIpUrl = address })));
        Assert.Equal(requests, server.Requests.Count);
        // Only the oversized answer is logged; the other failures pass silently.
        Assert.Equal(lookup == "endless" ? ["Dropped the answer from 127.0.0.1/geo: The answer is larger than 16 KB."] : [], host.Logged.Select(line => line.Message));
    }

    [Fact]
    public void TheSettingsReplaceTheLists()
    {
        var settings = new ServiceSettings
        {
            GeoIpUrl = server.Serve("/geo", Restricted),
            RestrictLanguages = ["French"],
            RestrictRegions = [""],
            RestrictRegionsByIP = [],
        };

        // zh-CN would be held by the default lists, so getting in shows they are replaced, not
        // extended. The empty IP list also spares the lookup, though the server would answer CN.
        Assert.True(IsLetIn(Start("zh-CN", settings)));
        Assert.False(IsLetIn(Start("fr-CA", settings)));
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void ALookupThatHangsIsGivenUpAfterFiveSeconds()
    {
        Start("en-GB", new() { GeoIpUrl = server.Hang("/geo") });
        // Waiting for the request passes no game time, so the five seconds are still whole: 4.9
        // stays at the gate and 5.1 is past it.
        host.WaitForNetwork(() => server.Requests.Count == 1);
        host.Pass(4.9);
        Assert.Equal("Gate", App.Stage.SceneName);
        host.Pass(0.2);
        Assert.Equal("Next", App.Stage.SceneName);
    }

    private KelvoPlayerFilter Start(string locale, ServiceSettings settings)
    {
        // The locale is set before the start, so the game boots with it.
        host.Device = host.Device with { Locale = locale };
        host.Start();
        App.Provide(settings);
        var gate = new KelvoPlayerFilter();
        App.Stage.Scenes.AddRange([new Scene("Gate", root => root.Add(gate)), new Scene("Next", _ => { })]);
        App.Stage.Load(0);
        return gate;
    }

    private bool IsLetIn(KelvoPlayerFilter gate)
    {
        host.WaitForNetwork(() => gate.HasDecided);
        // The decision only asks for the scene change; a further frame lets it happen.
        host.Step();
        return App.Stage.SceneName == "Next";
    }
}

/*
 * Checks how a settings.json in the data folder is laid over the settings shipped with the
 * content. Load writes the given text to that file, reads both through ServiceSettings and
 * collects the warnings, so a test can tell an accepted file from a refused one.
 */
namespace Kelvo.Tests;

public sealed class ServiceSettingsTests : IDisposable
{
    private readonly HeadlessHost host = new(SourceTree.Content);
    private readonly List<string> warnings = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The last address only begins with "localhost" and names another host, so it must not count
    /// as local.
    /// </summary>
    [Theory]
    [InlineData("http://localhost:8000/geo", true)]
    [InlineData("http://[::1]/geo", true)]
    [InlineData("https://localhost.example.org/geo", false)]
    public void TheDataFolderOverridesKeyByKey(string address, bool isLocal)
    {
        var settings = Load($$"""{ "GeoIpUrl": "{{address}}", "RestrictRegions": [] }""");

        Assert.Equal((address, isLocal), (settings.GeoIpUrl, settings.IsAllLocal));
        Assert.Empty(settings.RestrictRegions);
        // This key is absent from the file, so the shipped value stays, whereas the empty list
        // above replaces its own.
        Assert.Equal(["cn"], settings.RestrictRegionsByIP);
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The second case has a valid address beside a list of the wrong type; the address must be
    /// dropped too, since a file counts as a whole or not at all.
    /// </summary>
    [Theory]
    [InlineData("""{ "GeoIpUrl": "https://example.org", """)]
    [InlineData("""{ "GeoIpUrl": "https://example.org", "RestrictRegions": "cn" }""")]
    [InlineData("""{ "GeoIpUrl": null }""")]
    [InlineData("""{ "RestrictRegions": [null] }""")]
    [InlineData("[]")]
    public void AMalformedFileIsNamedAndNoneOfItIsUsed(string text)
    {
        var settings = Load(text);

        Assert.Equal("", settings.GeoIpUrl);
        Assert.Equal(["cn", "zh"], settings.RestrictRegions);
        Assert.Contains("settings.json", Assert.Single(warnings));
    }

    private ServiceSettings Load(string text)
    {
        File.WriteAllText(Path.Combine(host.DataFolder, "settings.json"), text);
        return ServiceSettings.Load(host.Content, host.DataFolder, warnings.Add);
    }
}

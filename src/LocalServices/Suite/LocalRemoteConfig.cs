using System.Globalization;
using Kelvo.RemoteServices;

namespace LocalServices;

/// <summary>Remote values as one flat JSON object: from a web address or, without one, from a file in the data folder.</summary>
public sealed class LocalRemoteConfig(string address) : IRemoteConfigSdk
{
    public const string FileName = "remote-config.json";

    /// <summary>Tuning values, a promotion list and event rules take a few kilobytes; more is not a configuration.</summary>
    public const int LargestAnswer = 1024 * 1024;

    private IReadOnlyDictionary<string, object> defaults = new Dictionary<string, object>();
    private Dictionary<string, string> fetched = [];
    private Dictionary<string, string> active = [];

    /// <summary>How long the server may take.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(10);

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults) => this.defaults = defaults;

    public async Task<FetchResult> FetchAsync()
    {
        var text = await (address.Length > 0 ? DownloadAsync() : ReadFileAsync()).ConfigureAwait(false);
        if (WebJson.ReadMembers(text) is { } values)
        {
            fetched = values;
            return FetchResult.Success;
        }

        // The address may hold a key, so the log does not repeat it.
        var source = address.Length > 0 ? "RemoteConfigUrl" : FileName;
        Log.Warn($"The stored settings hold, since {source} {(text == null ? "could not be read" : "gave no JSON object")}.");
        return FetchResult.Error;
    }

    public void Activate() => active = fetched;

    public RemoteValue GetValue(string key)
    {
        if (active.TryGetValue(key, out var text))
            return new RemoteValue(text, ValueSource.Remote);
        return defaults.TryGetValue(key, out var value)
            ? new RemoteValue(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "", ValueSource.Default)
            : new RemoteValue("", ValueSource.Static);
    }

    private static async Task<string?> ReadFileAsync()
    {
        var path = Path.Combine(App.Host.DataFolder, FileName);
        string? text = null;
        await App.Host.RunInBackground(() => text = Read(path)).ConfigureAwait(false);
        return text;
    }

    private static string? Read(string path)
    {
        try
        {
            if (!File.Exists(path))
                return "{}";
            DataFile.RefuseOdd(path);
            if (new FileInfo(path).Length <= LargestAnswer)
                return File.ReadAllText(path);
            Log.Warn($"{FileName} is ignored: it is larger than {LargestAnswer / 1024} KB.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private async Task<string?> DownloadAsync()
    {
        using var deadline = new CancellationTokenSource(Patience);
        return await WebJson.GetTextAsync(address, LargestAnswer, deadline.Token).ConfigureAwait(false);
    }
}

using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelvo;

/// <summary>Where the services are and who may play. An empty address is never contacted or opened.</summary>
// Its members have setters, since a serializer written at build time gives a missing init-only member its type's default.
public sealed record ServiceSettings
{
    public const string FileName = "settings.json";

    private const string ShippedPath = $"data/{FileName}";

    private static readonly ServiceSettings Defaults = new();

    private static readonly JsonSerializerOptions Strict = new() { RespectNullableAnnotations = true, TypeInfoResolver = KelvoRecords.Default };

    /// <summary>The settings provided for this run, or the defaults if there are none.</summary>
    public static ServiceSettings Current => App.Find<ServiceSettings>() ?? Defaults;

    public string RemoteConfigUrl { get; set; } = "";

    public string GeoIpUrl { get; set; } = "";

    public string PrivacyPolicyUrl { get; set; } = "";

    public string StorePageUrl { get; set; } = "";

    public string SpreadsheetUrl { get; set; } = "";

    public string AttributionKey { get; set; } = "";

    public string MediationSdkKey { get; set; } = "";

    public string[] RestrictLanguages { get; set; } = ["Chinese", "ChineseSimplified", "ChineseTraditional"];

    public string[] RestrictRegions { get; set; } = ["cn", "zh"];

    public string[] RestrictRegionsByIP { get; set; } = ["cn"];

    /// <summary>Every address is empty or on loopback, so the services work without a network.</summary>
    public bool IsAllLocal =>
        IsLocal(RemoteConfigUrl) && IsLocal(GeoIpUrl) && IsLocal(PrivacyPolicyUrl)
        && IsLocal(StorePageUrl) && IsLocal(SpreadsheetUrl);

    /// <summary>The shipped settings, overridden key by key by the data folder's file.</summary>
    /// <param name="warn">Told of a malformed file; the running game's log if omitted.</param>
    public static ServiceSettings Load(ContentFolder content, string dataFolder, Action<string>? warn = null)
    {
        var shipped = content.Exists(ShippedPath) ? content.ReadJson<ServiceSettings>(ShippedPath, KelvoRecords.Default) : Defaults;
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            return DataFile.ReadTextOrNull(path) is { } text ? shipped.OverriddenBy(text) : shipped;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            (warn ?? Log.Warn)($"{path} cannot be used, so the default settings hold: {e.Message}");
            return shipped;
        }
    }

    // A record would print its members, and two of these are keys.
    public override string ToString() => nameof(ServiceSettings);

    private static bool IsLocal(string address) => address.Length == 0 || App.WebAddress(address) is { IsLoopback: true };

    private ServiceSettings OverriddenBy(string json)
    {
        var overrides = JsonSerializer.Deserialize(json, KelvoRecords.Default.DictionaryStringJsonNode)
            ?? throw new JsonException("It holds nothing.");
        var merged = JsonSerializer.SerializeToNode(this, KelvoRecords.Default.ServiceSettings)!;
        foreach (var (key, value) in overrides)
        {
            if (value is JsonArray list && list.Contains(null))
                throw new JsonException($"{key} has an empty entry.");
            merged[key] = value;
        }

        return merged.Deserialize<ServiceSettings>(Strict)!;
    }
}

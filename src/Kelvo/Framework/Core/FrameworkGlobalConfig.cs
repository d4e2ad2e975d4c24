using Kelvo.Ads;

namespace Kelvo;

/// <summary>The framework's configuration asset: the ad units, and the store's app id for each package identifier.</summary>
// Its members have setters, since a serializer written at build time gives a missing init-only member its type's default.
public sealed class FrameworkGlobalConfig
{
    private const string AssetPath = "data/FrameworkGlobalConfig.json";

    public BaseAdapterConfig? _AdsConfig { get; set; }

    public BaseAdapterConfig? _AdsConfigVIP { get; set; }

    public IReadOnlyList<string> _iOSAdditionalFramework { get; set; } = [];

    public iOSAppIdData[]? _iOSAppIds { get; set; }

    public BaseAdapterConfig? AdsConfig => _AdsConfig;

    public IReadOnlyList<string> iOSAdditionalFramework => _iOSAdditionalFramework;

    public static FrameworkGlobalConfig Load() =>
        App.Content.Shared(static content => content.ReadJson<FrameworkGlobalConfig>(AssetPath, KelvoRecords.Default));

    /// <summary>0 for a package that is not listed.</summary>
    public int GetiOSAppId(string packageId) => _iOSAppIds?.FirstOrDefault(entry => entry.packageId == packageId)?.appId ?? 0;
}

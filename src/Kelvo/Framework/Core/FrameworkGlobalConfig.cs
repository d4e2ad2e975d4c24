using Kelvo.Ads;

namespace Kelvo;

/// <summary>The framework's configuration asset: the ad units, and the store's app id for each package identifier.</summary>
public sealed class FrameworkGlobalConfig
{
    private const string AssetPath = "data/FrameworkGlobalConfig.json";

    public BaseAdapterConfig? _AdsConfig { get; init; }

    public BaseAdapterConfig? _AdsConfigVIP { get; init; }

    public IReadOnlyList<string> _iOSAdditionalFramework { get; init; } = [];

    public iOSAppIdData[]? _iOSAppIds { get; init; }

    public BaseAdapterConfig? AdsConfig => _AdsConfig;

    public IReadOnlyList<string> iOSAdditionalFramework => _iOSAdditionalFramework;

    public static FrameworkGlobalConfig Load() =>
        App.Content.Shared(static content => content.ReadJson<FrameworkGlobalConfig>(AssetPath));

    /// <summary>0 for a package that is not listed.</summary>
    public int GetiOSAppId(string packageId) => _iOSAppIds?.FirstOrDefault(entry => entry.packageId == packageId)?.appId ?? 0;
}

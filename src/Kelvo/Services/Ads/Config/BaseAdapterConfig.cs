namespace Kelvo.Ads;

/// <summary>Which ad units the game has, and how patiently they are loaded.</summary>
public partial class BaseAdapterConfig
{
    /// <summary>Seconds to wait after a failed load, before any back-off is added.</summary>
    public float AdsErrorRetryInterval { get; init; } = 3;

    public float AdsDownloadTimeout { get; init; } = 30;

    public PlatformConfig? Android { get; init; }

    public PlatformConfig? iOS { get; init; }

    /// <summary>The record in use, whatever the machine.</summary>
    public PlatformConfig? Platform => Android;

    public float GetErrorRetryInterval() => AdsErrorRetryInterval;

    public float GetDownloadTimeout() => AdsDownloadTimeout;
}

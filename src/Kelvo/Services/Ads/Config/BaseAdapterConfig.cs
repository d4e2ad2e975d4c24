namespace Kelvo.Ads;

/// <summary>Which ad units the game has, and how patiently they are loaded.</summary>
// Its members have setters, since a serializer written at build time gives a missing init-only member its type's default.
public partial class BaseAdapterConfig
{
    /// <summary>Seconds to wait after a failed load, before any back-off is added.</summary>
    public float AdsErrorRetryInterval { get; set; } = 3;

    public float AdsDownloadTimeout { get; set; } = 30;

    public PlatformConfig? Android { get; set; }

    public PlatformConfig? iOS { get; set; }

    /// <summary>The record in use, whatever the machine.</summary>
    public PlatformConfig? Platform => Android;

    public float GetErrorRetryInterval() => AdsErrorRetryInterval;

    public float GetDownloadTimeout() => AdsDownloadTimeout;
}

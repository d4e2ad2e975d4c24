/*
 * Remembers whether one ad unit is ready and since when. IsAvailable asks again through Probe once
 * the last answer is too old, and Probe picks the virtual check for the unit's type, which a
 * subclass overrides. A changed answer goes through OnAdAvailabilityUpdate, which can also be
 * called directly to report news without waiting for a probe.
 */
namespace Kelvo.Ads;

/// <summary>What is known of one ad unit. Asking an SDK can be slow, so its answer is kept for a while.</summary>
public class AdStatusHandler(AdsType type, string id)
{
    public const float MaxAvailableTime = float.MaxValue;

    private const float ProbeIntervalWhileAvailable = 5;
    private const float ProbeIntervalWhileUnavailable = 1;

    private double mLastCheckTime = -1;
    /// <summary>
    /// The huge value means "not ready", so no real time can reach it.
    /// </summary>
    private double mAdAvailableTime = MaxAvailableTime;

    public AdsType _Type => type;

    public string _Id => id;

    public bool _Available { get; private set; }

    /// <summary>Whether the unit has been ready for at least that many seconds.</summary>
    public virtual bool IsAvailable(float safeTime)
    {
        var now = App.Clock.Time;
        if (now - mLastCheckTime > (_Available ? ProbeIntervalWhileAvailable : ProbeIntervalWhileUnavailable))
        {
            mLastCheckTime = now;
            // The two differ here, so the negation is the probe's own answer.
            if (Probe() != _Available)
                OnAdAvailabilityUpdate(!_Available);
        }

        // A unit ready since second 10 and asked with a safeTime of 3 counts from second 13.
        return _Available && now >= mAdAvailableTime + safeTime;
    }

    /// <summary>
    /// Restarts the probe interval, and a repeated true also restarts the ready time.
    /// </summary>
    public virtual void OnAdAvailabilityUpdate(bool result)
    {
        mLastCheckTime = App.Clock.Time;
        _Available = result;
        mAdAvailableTime = result ? mLastCheckTime : MaxAvailableTime;
    }

    protected virtual bool BannerAdAvailable() => false;

    protected virtual bool InterstitialAdAvailable() => false;

    protected virtual bool RewardAdAvailable() => false;

    protected virtual bool OfferWallAvailable() => false;

    /// <summary>
    /// A type with no check of its own keeps its present state, so probing it changes nothing.
    /// </summary>
    private bool Probe() => type switch
    {
        AdsType.Banner => BannerAdAvailable(),
        AdsType.Interstitial => InterstitialAdAvailable(),
        AdsType.RewardedVideo => RewardAdAvailable(),
        AdsType.OfferWall => OfferWallAvailable(),
        _ => _Available,
    };
}

/*
 * Keeps the listener given to Initialize and a set of ready units, which Deliver fills and Show
 * empties, so a test decides when each ad arrives.
 */
using Kelvo.Ads;

namespace Kelvo.Tests;

/// <summary>A mediation SDK that notes what it is asked, and reports only what the test tells it to.</summary>
internal sealed class ScriptedSdk : IMediationSdk
{
    private readonly HashSet<string> ready = [];

    public IMediationListener Report { get; private set; } = null!;

    public List<(string Unit, double Time)> Loads { get; } = [];

    public List<string> Shows { get; } = [];

    public bool BannerShows { get; private set; }

    public string? UserId { get; private set; }

    public void Deliver(AdsType type, string unitId)
    {
        // Ready comes before the report, so a listener that asks IsReady from within OnLoaded gets
        // true.
        ready.Add(unitId);
        Report.OnLoaded(type, unitId);
    }

    public void Initialize(string sdkKey, IMediationListener listener) => Report = listener;

    public void SetMuted(bool isMuted) { }

    public void SetUserId(string userId) => UserId = userId;

    /// <summary>
    /// The game clock's time is kept with the unit, so tests can check the delay between requests.
    /// </summary>
    public void Load(AdsType type, string unitId) => Loads.Add((unitId, App.Clock.Time));

    public bool IsReady(AdsType type, string unitId) => ready.Contains(unitId);

    public void Show(AdsType type, string unitId)
    {
        // Showing uses the ad up; the unit needs another Deliver to be ready again.
        ready.Remove(unitId);
        Shows.Add(unitId);
    }

    public void CreateBanner(string unitId, SdkBannerPosition position) => Load(AdsType.Banner, unitId);

    public void ShowBanner(string unitId) => BannerShows = true;

    public void HideBanner(string unitId) => BannerShows = false;
}

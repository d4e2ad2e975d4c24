namespace Kelvo;

/// <summary>
/// The region gate, in the first scene. It loads the next scene unless the system's language, its region or the country of
/// its network address is restricted. Only a match holds a player back: whatever fails lets them in.
/// </summary>
public sealed class KelvoPlayerFilter : Component
{
    private const int NextScene = 1;
    private const double LookupPatience = 5;

    /// <summary>An answer of a country code needs a few dozen bytes.</summary>
    private const int LargestAnswer = 16 * 1024;

    public string[] RestrictLanguages = ServiceSettings.Current.RestrictLanguages;
    public string[] RestrictRegions = ServiceSettings.Current.RestrictRegions;
    public string[] RestrictRegionsByIP = ServiceSettings.Current.RestrictRegionsByIP;

    /// <summary>Answers with a JSON object that has a "country_code". Without an address the lookup is skipped.</summary>
    public string IPSite = ServiceSettings.Current.GeoIpUrl;

    private readonly CancellationTokenSource leaving = new();

    /// <summary>The check has ended, with the player let in or held.</summary>
    public bool HasDecided { get; private set; }

    protected override void OnFirstFrame() => Run(CRCheckThread());

    protected override void OnDestroyed() => leaving.Cancel();

    private static bool IsRestricted(string? code, string[] fragments) =>
        fragments.Any(fragment => fragment.Length > 0 && code?.Contains(fragment, StringComparison.OrdinalIgnoreCase) == true);

    private IEnumerable<Wait> CRCheckThread()
    {
        var locale = SystemLocale.Parse(App.Host.Device.Locale);
        var isHeld = RestrictLanguages.Contains(locale.Language) || IsRestricted(locale.Region, RestrictRegions);
        if (!isHeld && RestrictRegionsByIP.Length > 0 && Utility.HasInternet())
        {
            var lookup = WebJson.GetTextAsync(IPSite, LargestAnswer, leaving.Token);
            var deadline = App.Clock.RealTime + LookupPatience;
            yield return Wait.Until(() => lookup.IsCompleted || App.Clock.RealTime >= deadline);
            var answer = WebJson.ReadMembers(lookup.IsCompletedSuccessfully ? lookup.Result : null);
            isHeld = IsRestricted(answer?.GetValueOrDefault("country_code"), RestrictRegionsByIP);
        }

        HasDecided = true;
        if (!isHeld)
            App.Stage.Load(NextScene);
    }
}

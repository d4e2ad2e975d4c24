using System.Text.Json;
using Kelvo.UI;

namespace Kelvo.Promo;

/// <summary>Keeps the remote list of promotions for other games, and picks one for a slot.</summary>
public partial class KelvoPromoManager : SingletonMono<KelvoPromoManager>
{
    /// <summary>The preference that an entry's <see cref="PromoData.max_stage"/> is held against.</summary>
    public const string LEVEL_KEY = "max_stage";

    private ILookup<string, PromoData>? mLocationToPromoDataList;

    public static event Action? EventOnDataChanged
    {
        add => App.State<Listeners>().DataChanged += value;
        remove => App.State<Listeners>().DataChanged -= value;
    }

    /// <summary>Never raised: entries become ready one by one, so ask <see cref="IsDataReady"/>.</summary>
    public static event Action? EventOnDataDownloaded
    {
        add => App.State<Listeners>().DataDownloaded += value;
        remove => App.State<Listeners>().DataDownloaded -= value;
    }

    /// <summary>Null until a readable list has arrived.</summary>
    public PromoData[]? allPromoData { get; private set; }

    public virtual bool IsSafeToShow() => true;

    /// <summary>Takes in a new list. One that cannot be read leaves nothing to show, and the cache as it is.</summary>
    public virtual bool OnReceivePromoData(string json)
    {
        mDownloadThread?.Stop();
        allPromoData = Parse(json);
        mLocationToPromoDataList = allPromoData?.ToLookup(entry => entry.location);
        if (allPromoData != null)
        {
            mDownloadThread = Run(CRDownload(allPromoData));
            App.State<Listeners>().DataChanged?.Invoke();
        }

        return true;
    }

    /// <summary>Whether an entry that this player may see there has something in the cache.</summary>
    public virtual bool IsDataReady(string location) =>
        mLocationToPromoDataList?.Contains(location) == true
        && Eligible(location).Any(static entry => entry.VideoFileDownloaded.Length > 0 || entry.ImageFileDownloaded.Length > 0);

    /// <summary>Sets a promotion up in a view; null if the location has none ready.</summary>
    public VideoHandler? PlayVideo(
        MediaView holder, string location, Action? endCallback = null, VideoSurface? renderTexture = null) =>
        Choose(location) is { } entry ? new VideoHandler(holder, entry, endCallback, renderTexture) : null;

    /// <summary>Streams a promotion over the whole game, and calls back after it. If none is shown, it does not call back.</summary>
    public void PlayVideoFullscreen(string location, Action? callback, float safeStateWaitTime)
    {
        if (Choose(location) is { } entry)
            Run(CRPlayFullscreen(entry, callback, safeStateWaitTime));
    }

    private static PromoData[]? Parse(string json)
    {
        try
        {
            return [.. JsonHelper.getJsonArray<PromoData?>(json, KelvoRecords.Default).OfType<PromoData>()];
        }
        catch (JsonException e)
        {
            Log.Warn($"The promotion list across_promo cannot be read: {e.Message}");
            return null;
        }
    }

    private IEnumerable<PromoData> Eligible(string location)
    {
        var stage = App.Prefs.GetInt(LEVEL_KEY, 0);
        return mLocationToPromoDataList?[location].Where(entry => entry.max_stage <= stage) ?? [];
    }

    private PromoData? Choose(string location)
    {
        if (!IsDataReady(location))
            return null;
        var candidates = Eligible(location).ToList();
        return candidates[App.Random.Next(candidates.Count)];
    }

    private IEnumerable<Wait> CRPlayFullscreen(PromoData entry, Action? callback, float safeStateWaitTime)
    {
        var deadline = App.Clock.Time + safeStateWaitTime;
        yield return Wait.Until(() => IsSafeToShow() || App.Clock.Time >= deadline);
        if (!IsSafeToShow())
        {
            Log.Warn("Current state does not safe to show cross promo");
            yield break;
        }

        CanvasManager.ShowSystemLoadingPopup(true);
        yield return Wait.Frame;
        if (VideoSource.FromWeb(entry.videoUrl) is { } source)
        {
            var movie = FullScreenMovie.Play(source);
            yield return Wait.Until(() => movie.IsDestroyed);
        }

        CanvasManager.ShowSystemLoadingPopup(false);
        callback?.Invoke();
    }

    private sealed class Listeners
    {
        public Action? DataChanged;
        public Action? DataDownloaded;
    }
}

namespace Kelvo.Promo;

// Brings the cache in line with the list, one file at a time.
public partial class KelvoPromoManager
{
    public const string PromoTempFile = "promodownload.temp";
    public const string VideoFileExtension = "mp4";

    /// <summary>For every image, whatever its format.</summary>
    public const string ImageFileExtension = "api";

    /// <summary>A promotion is a short clip and a still; anything larger is not one, and is not kept.</summary>
    private const long LargestVideo = 32 * 1024 * 1024;

    private const long LargestImage = 4 * 1024 * 1024;

    /// <summary>Seconds of rest after a failed download. It is not tried again before the next list.</summary>
    public float ErrorWaitTime = 3;

    private readonly CancellationTokenSource lifetime = new();
    private FrameTask? mDownloadThread;
    private Task<bool>? mWebRequest;

    public virtual bool IsDownloading => mDownloadThread is { IsAlive: true };

    public virtual bool IsSafeToDownload() => true;

    protected override void OnDestroyed() => lifetime.Cancel();

    private static string? VideoPath(PromoData entry) => PromoCache.PathFor(entry.videoUrl, VideoFileExtension);

    private static string? ImagePath(PromoData entry) => PromoCache.PathFor(entry.imageUrl, ImageFileExtension);

    /// <summary>A pipe or a directory under a medium's name is not played, since playing it could wait for ever.</summary>
    private static string IfCached(string? path) => File.Exists(path) && !DataFile.IsOdd(path) ? path : "";

    private IEnumerable<Wait> CRDownload(PromoData[] entries)
    {
        // The request of a task that a newer list stopped may still be writing the temporary file.
        if (mWebRequest != null)
            yield return Wait.For(mWebRequest);
        PromoCache.Try(() => File.Delete(PromoCache.TempPath));

        var wanted = entries.Select(VideoPath).Concat(entries.Select(ImagePath));
        var unwanted = PromoCache.Files(VideoFileExtension).Concat(PromoCache.Files(ImageFileExtension)).Except(wanted).ToList();
        foreach (var entry in entries)
        {
            yield return Wait.Frame;
            foreach (var wait in Fetch(entry.videoUrl, VideoPath(entry), LargestVideo).Concat(Fetch(entry.imageUrl, ImagePath(entry), LargestImage)))
                yield return wait;
            entry.VideoFileDownloaded = IfCached(VideoPath(entry));
            entry.ImageFileDownloaded = IfCached(ImagePath(entry));
        }

        foreach (var file in unwanted.OfType<string>())
        {
            PromoCache.Try(() => File.Delete(file));
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> Fetch(string url, string? path, long largestBytes)
    {
        if (path == null)
            yield break;

        // Promotions never spend the player's mobile data.
        yield return Wait.Until(() => IsSafeToDownload() && App.Host.Network == NetworkKind.Local);
        if (File.Exists(path))
            yield break;
        var request = mWebRequest = Download.ToFile(new Uri(url), PromoCache.TempPath, largestBytes, lifetime.Token);
        yield return Wait.For(request);
        if (request is { IsCompletedSuccessfully: true, Result: true })
            PromoCache.Try(() => File.Move(PromoCache.TempPath, path));
        else
            yield return Wait.Seconds(ErrorWaitTime);
    }
}

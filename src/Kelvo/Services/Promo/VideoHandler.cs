using System.Globalization;

namespace Kelvo.Promo;

/// <summary>One showing of one promotion in a view. A video that cannot be played gives way to the entry's image.</summary>
public sealed class VideoHandler
{
    private const int LargestSide = 2048;

    private readonly VideoPlayback? mVideoPlayer;
    private readonly VideoSurface? mRenderTexture;
    private MediaView? mVideoHolder;
    private Action? mEndCallback;

    /// <param name="renderTexture">What the video plays into; without one, it gets one of the entry's size.</param>
    public VideoHandler(MediaView holder, PromoData entry, Action? endCallback, VideoSurface? renderTexture)
    {
        mVideoHolder = holder;
        VideoData = entry;
        mEndCallback = endCallback;
        mRenderTexture = renderTexture;
        if (HasVideo())
        {
            mRenderTexture ??= new VideoSurface(SizeOf(entry) ?? holder.Owner.Extent);
            mVideoPlayer = holder.Owner.Find<VideoPlayback>() ?? holder.Owner.Add(new VideoPlayback());
            mVideoPlayer.Finished += OnFinished;
            mVideoPlayer.Failed += OnFailed;
            mVideoPlayer.Prepare(VideoSource.FromFile(entry.VideoFileDownloaded), mRenderTexture);
        }

        holder.ShowVideo(mRenderTexture);
    }

    /// <summary>Null once closed.</summary>
    public PromoData? VideoData { get; private set; }

    public bool HasVideo() => VideoData is { VideoFileDownloaded.Length: > 0 };

    public bool HasImage() => VideoData is { ImageFileDownloaded.Length: > 0 };

    public bool IsPlaying() => mVideoPlayer is { IsPlaying: true };

    public void SetVolume(float volume) => mVideoPlayer?.Volume = volume;

    public void PlayVideo(bool loop) => mVideoPlayer?.Play(loop);

    public void ShowImage(bool cache) => mVideoHolder?.ShowStill(VideoData?.GetImageTexture(cache));

    /// <summary>Stops the video and its decoders. What is not freed can serve the next showing in the same view.</summary>
    public void Close(bool freePlayer, bool freeAudio, bool freeRenderTexture)
    {
        if (mVideoPlayer != null)
        {
            mVideoPlayer.Finished -= OnFinished;
            mVideoPlayer.Failed -= OnFailed;
            mVideoPlayer.Stop();
            if (freeAudio)
                mVideoPlayer.ReleaseSound();
            if (freePlayer)
                mVideoPlayer.Remove();
        }

        if (freeRenderTexture)
            mRenderTexture?.Dispose();
        VideoData = null;
        mVideoHolder = null;
        mEndCallback = null;
    }

    private static Vector2? SizeOf(PromoData entry) =>
        Side(entry.width) is { } width && Side(entry.height) is { } height ? new Vector2(width, height) : null;

    private static int? Side(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var pixels) && pixels is > 0 and <= LargestSide ? pixels : null;

    private void OnFinished() => mEndCallback?.Invoke();

    private void OnFailed() => ShowImage(cache: false);
}

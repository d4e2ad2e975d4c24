using Kelvo.Analytics;

namespace Kelvo.Promo;

/// <summary>
/// A slot for promotions, beside a <see cref="Button"/> and a <see cref="MediaView"/>. While empty it takes no clicks.
/// </summary>
public class KelvoPromoPlayer : Component
{
    public string location = "";
    public bool sound;

    /// <summary>Without it, the image takes over when the video ends.</summary>
    public bool loop;

    /// <summary>Plays when its object is shown, and stops when it is hidden.</summary>
    public bool autoPlay;

    public bool freeWhenClose = true;

    /// <summary>If set, every video plays at this size in pixels, whatever its entry says.</summary>
    public Vector2 cacheRenderTextureSize;

    private VideoHandler? mVideoHandler;
    private VideoSurface? mRenderTextureCache;

    /// <summary>A promotion has been picked, even if nothing of it shows yet.</summary>
    public bool HasPromotion => mVideoHandler != null;

    public bool IsShowing => mRawImage is { Enabled: true, HasPicture: true };

    private MediaView mRawImage => field ??= Owner.Get<MediaView>();

    private Button mLinkButton => Owner.Get<Button>();

    public virtual void Play()
    {
        Close(freeAll: false);
        if (cacheRenderTextureSize is { X: > 0, Y: > 0 })
            mRenderTextureCache ??= new VideoSurface(cacheRenderTextureSize);
        mVideoHandler = KelvoPromoManager.I.PlayVideo(mRawImage, location, loop ? null : OnPlayFinished, mRenderTextureCache);
        if (mVideoHandler is not { } handler || !(handler.HasVideo() || handler.HasImage()))
            return;
        mRawImage.Enabled = true;
        ApplySound();
        if (handler.HasVideo())
            handler.PlayVideo(loop);
        else
            handler.ShowImage(cache: false);
        if (handler.VideoData?.PromotedGame is { } storeId)
            App.Find<IAttributionSdk>()?.RecordCrossPromoImpression(storeId, location);
    }

    public virtual void Stop()
    {
        Close(freeWhenClose);
        if (freeWhenClose)
            mRenderTextureCache = null;
    }

    protected virtual void OnPlayFinished()
    {
        if (mVideoHandler?.HasImage() != true)
            return;
        mRawImage.Enabled = true;
        mVideoHandler.ShowImage(cache: false);
    }

    protected virtual void OnClicked()
    {
        if (mVideoHandler?.VideoData is not { } entry)
            return;
        if (entry.PromotedGame is { } storeId)
            App.Find<IAttributionSdk>()?.AttributeAndOpenStore(storeId, location, TrackingManager.AttributionObject);
        else
            App.OpenLink(entry.PromotedLink);
    }

    protected override void OnWake() => mLinkButton.Clicked += OnClicked;

    protected override void OnActivate()
    {
        if (autoPlay)
            Play();
    }

    protected override void OnDeactivate()
    {
        if (autoPlay)
            Stop();
    }

    protected override void OnFrameEnd()
    {
        Owner.TakesInput = IsShowing;
        ApplySound();
    }

    private void ApplySound() => mVideoHandler?.SetVolume(sound ? 1 : 0);

    private void Close(bool freeAll)
    {
        mRawImage.Enabled = false;
        Owner.TakesInput = false;
        mVideoHandler?.Close(freeAll, freeAll, freeAll);
        mVideoHandler = null;
    }
}

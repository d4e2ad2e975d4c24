using SkiaSharp;

namespace Engine;

/// <summary>Shows a video's surface or a still image, as large as its rectangle allows without changing its shape.</summary>
public sealed class MediaView : Visual
{
    private VideoSurface? surface;
    private Sprite? still;
    private SKImage? lastFrame;

    /// <summary>False while it is empty, or its video has no frame yet.</summary>
    public bool HasPicture => still != null || surface?.Frame != null;

    public void ShowVideo(VideoSurface? video) => Show(video, null);

    public void ShowStill(Sprite? image) => Show(null, image);

    protected internal override void OnFrameEnd() => Change(ref lastFrame, surface?.Frame);

    protected internal override void Draw(SKCanvas canvas, in Brush brush)
    {
        if (surface?.Frame is { } frame)
        {
            var area = Fit(new Vector2(frame.Width, frame.Height), brush.Size);
            canvas.DrawImage(frame, area, new SKSamplingOptions(SKFilterMode.Linear), brush.Fill(Color));
        }
        else
        {
            still?.Draw(canvas, Fit(still.Size, brush.Size), brush.Fill(Color));
        }
    }

    private static SKRect Fit(Vector2 picture, Vector2 room) =>
        SKRect.Create(room.X, room.Y).AspectFit(new SKSize(picture.X, picture.Y));

    private void Show(VideoSurface? video, Sprite? image)
    {
        (surface, still) = (video, image);
        Invalidate();
    }
}

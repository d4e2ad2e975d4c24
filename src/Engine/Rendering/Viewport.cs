using SkiaSharp;

namespace Engine;

/// <summary>Where the canvas lies in a window: as large as fits, in the middle, on whole pixels.</summary>
public readonly record struct Viewport(int WindowWidth, int WindowHeight)
{
    public float Scale => MathF.Min((float)WindowWidth / Stage.Width, (float)WindowHeight / Stage.Height);

    public SKRectI Area
    {
        get
        {
            int width = (int)MathF.Round(Stage.Width * Scale), height = (int)MathF.Round(Stage.Height * Scale);
            return SKRectI.Create((WindowWidth - width) / 2, (WindowHeight - height) / 2, width, height);
        }
    }

    public Matrix3x2 ToPixels => new(Scale, 0, 0, -Scale, Area.Left + Stage.Width * Scale / 2, Area.Top + Stage.Height * Scale / 2);

    public Vector2 ToCanvas(Vector2 pixel) => (pixel - ToPixels.Translation) / new Vector2(Scale, -Scale);
}

using SkiaSharp;

namespace Workbench;

/// <summary>Writes pictures side by side into a PNG file.</summary>
internal static class Sheet
{
    private static readonly SKColor Cream = new(0xfffff6ea);

    /// <summary>Each cell draws in its own coordinates, of which <paramref name="view"/> is shown.</summary>
    public static void Write(string path, SKRect view, int columns, float scale, IReadOnlyList<Action<SKCanvas>> cells)
    {
        var rows = (cells.Count + columns - 1) / columns;
        using var bitmap = new SKBitmap((int)(view.Width * columns * scale), (int)(view.Height * rows * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Cream);
        canvas.Scale(scale);
        foreach (var (index, draw) in cells.Index())
        {
            canvas.Save();
            canvas.Translate(index % columns * view.Width - view.Left, index / columns * view.Height - view.Top);
            canvas.ClipRect(view);
            draw(canvas);
            canvas.Restore();
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}

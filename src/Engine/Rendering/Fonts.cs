using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using SkiaSharp;

namespace Engine;

/// <summary>The game's two typefaces, read out of the font package's resource bundle.</summary>
public static class Fonts
{
    /// <summary>
    /// Room in the drawing library's cache of rendered letters for a text that pulses, as "Tap to start" does: it goes through
    /// the same sizes in every round, and at each its dozen letters are rendered filled and outlined, some three thousand in
    /// all. With the library's own room they pushed each other out and were rendered anew in every frame, which took more
    /// than the rest of the text; now only in the first round.
    /// </summary>
    private const long RenderedLetterBytes = 16L << 20;

    private const int RenderedLetters = 8192;

    private static readonly Lazy<SKTypeface> Bold = new(() => Load("Inter-Bold.ttf"));
    private static readonly Lazy<SKTypeface> Medium = new(() => Load("Inter-Medium.ttf"));

    // Unhinted and freely placed, so that text keeps its shape while it scales.
    public static SKFont Create(float size, bool isBold) =>
        new(isBold ? Bold.Value : Medium.Value, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only a resource is read from the package, none of its code.")]
    private static SKTypeface Load(string file)
    {
        SKGraphics.SetFontCacheLimit(Math.Max(SKGraphics.GetFontCacheLimit(), RenderedLetterBytes));
        SKGraphics.SetFontCacheCountLimit(Math.Max(SKGraphics.GetFontCacheCountLimit(), RenderedLetters));
        var package = Assembly.LoadFile(Path.Combine(AppContext.BaseDirectory, "Avalonia.Fonts.Inter.dll"));
        using var bundle = new BinaryReader(package.GetManifestResourceStream("!AvaloniaResources")!);
        var indexEnd = sizeof(int) + bundle.ReadInt32();
        _ = bundle.ReadInt32(); // The bundle's version.
        for (var left = bundle.ReadInt32(); left > 0; left--)
        {
            var (path, offset, size) = (bundle.ReadString(), bundle.ReadInt32(), bundle.ReadInt32());
            if (!path.EndsWith(file, StringComparison.Ordinal))
                continue;
            bundle.BaseStream.Position = indexEnd + offset;
            return SKTypeface.FromData(SKData.CreateCopy(bundle.ReadBytes(size)));
        }

        throw new ContentException(file, "the font package does not hold it");
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using SkiaSharp;

namespace Engine;

/// <summary>The game's two typefaces, read out of the font package's resource bundle.</summary>
public static class Fonts
{
    private static readonly Lazy<SKTypeface> Bold = new(() => Load("Inter-Bold.ttf"));
    private static readonly Lazy<SKTypeface> Medium = new(() => Load("Inter-Medium.ttf"));

    // Unhinted and freely placed, so that text keeps its shape while it scales.
    public static SKFont Create(float size, bool isBold) =>
        new(isBold ? Bold.Value : Medium.Value, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only a resource is read from the package, none of its code.")]
    private static SKTypeface Load(string file)
    {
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

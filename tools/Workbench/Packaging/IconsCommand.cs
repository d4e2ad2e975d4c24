using System.Buffers.Binary;
using System.CommandLine;
using System.Text;
using SkiaSharp;

namespace Workbench;

/// <summary>
/// Draws the program's icons from the game's own, in the forms each desktop asks for: an .ico for Windows, an .icns for the
/// Mac, and PNG files laid out as a Linux icon theme holds them. They are committed beside the desktop project, which packs them.
/// </summary>
internal static class IconsCommand
{
    public const string Source = "ui/app-icon";

    // What Explorer shows, from the smallest list to an extra large tile.
    private static readonly int[] WindowsSizes = [16, 20, 24, 32, 40, 48, 64, 256];

    // Each size with the type codes that carry it, plain and at twice the density.
    private static readonly (string Type, int Pixels)[] MacEntries =
        [("icp4", 16), ("icp5", 32), ("ic11", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024)];

    private static readonly int[] LinuxSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    // The name a Linux desktop looks the icon up by: the one the window gives itself.
    private const string LinuxName = "com.kelvo.doodleduo";

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the icons go; the desktop project keeps them in src/Desktop/Packaging/Icons." };
        var command = new Command("icons", "Draws the program's icons for Windows, macOS and Linux.") { folder };
        command.SetAction(line => Write(line.GetRequiredValue(folder).FullName));
        return command;
    }

    private static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var icon = SourceTree.Content.Sprite(Source);
        var pictures = WindowsSizes.Concat(MacEntries.Select(entry => entry.Pixels)).Concat(LinuxSizes).Distinct()
            .ToDictionary(pixels => pixels, pixels => Draw(icon, pixels));
        File.WriteAllBytes(Path.Combine(folder, "DoodleDuo.ico"), WindowsIcon(WindowsSizes.Select(pixels => (pixels, pictures[pixels]))));
        File.WriteAllBytes(Path.Combine(folder, "DoodleDuo.icns"), MacIcon(MacEntries.Select(entry => (entry.Type, pictures[entry.Pixels]))));
        foreach (var pixels in LinuxSizes)
        {
            var theme = Directory.CreateDirectory(Path.Combine(folder, "hicolor", $"{pixels}x{pixels}", "apps"));
            File.WriteAllBytes(Path.Combine(theme.FullName, $"{LinuxName}.png"), pictures[pixels]);
        }
        Console.WriteLine($"Icons written to {folder}.");
    }

    private static byte[] Draw(Sprite icon, int pixels)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            icon.Draw(canvas, SKRect.Create(pixels, pixels));
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    // An icon directory whose entries are PNG files, as Windows has read them since Vista.
    private static byte[] WindowsIcon(IEnumerable<(int Pixels, byte[] Png)> entries)
    {
        const int HeaderBytes = 6, EntryBytes = 16;
        var list = entries.ToList();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)list.Count);
        var offset = HeaderBytes + EntryBytes * list.Count;
        foreach (var (pixels, png) in list)
        {
            // A side of 256 is written as 0.
            writer.Write((byte)(pixels % 256));
            writer.Write((byte)(pixels % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        list.ForEach(entry => writer.Write(entry.Png));
        return file.ToArray();
    }

    // Big-endian lengths, each entry a four-letter type and a PNG file.
    private static byte[] MacIcon(IEnumerable<(string Type, byte[] Png)> entries)
    {
        const int TagBytes = 8;
        var list = entries.ToList();
        var icon = new byte[TagBytes + list.Sum(entry => TagBytes + entry.Png.Length)];
        Tag(0, "icns", icon.Length);
        var at = TagBytes;
        foreach (var (type, png) in list)
        {
            Tag(at, type, TagBytes + png.Length);
            png.CopyTo(icon, at + TagBytes);
            at += TagBytes + png.Length;
        }

        return icon;

        void Tag(int offset, string type, int length)
        {
            Encoding.ASCII.GetBytes(type).CopyTo(icon, offset);
            BinaryPrimitives.WriteInt32BigEndian(icon.AsSpan(offset + 4), length);
        }
    }
}

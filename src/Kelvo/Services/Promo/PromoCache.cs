using System.Globalization;

namespace Kelvo.Promo;

/// <summary>
/// The promotions' media on disk. They share the data folder, and are named by a hash of their name on the server.
/// </summary>
internal static class PromoCache
{
    private const int HashSeed = 5381;
    private const int HashStep = 33;
    private const int HashBlend = 0x5D588B65;

    public static string TempPath => Utility.GetSavePath() + KelvoPromoManager.PromoTempFile;

    /// <summary>
    /// Null for what is not a web address that ends in a file name. The query and the file's own extension do not count.
    /// </summary>
    public static string? PathFor(string url, string extension) =>
        App.WebAddress(url) != null && Utility.GetUrlFilename(url)?.Split('.')[0] is { Length: > 0 } stem
            ? PathFor(Hash(stem), extension)
            : null;

    /// <summary>The cache's own files of one kind. A file by any other name is somebody else's.</summary>
    public static List<string> Files(string extension)
    {
        var own = new List<string>();
        Try(() =>
        {
            foreach (var file in Directory.EnumerateFiles(Utility.GetSavePath(), $"*.{extension}"))
            {
                var isNumber = int.TryParse(Path.GetFileNameWithoutExtension(file), CultureInfo.InvariantCulture, out var hash);
                if (isNumber && Path.GetFileName(file) == Path.GetFileName(PathFor(hash, extension)))
                    own.Add(PathFor(hash, extension));
            }
        });
        return own;
    }

    /// <summary>A disk that refuses costs one promotion, and is worth no more than a warning.</summary>
    public static void Try(Action fileWork)
    {
        try
        {
            fileWork();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The promotion cache: {e.Message}");
        }
    }

    private static string PathFor(int hash, string extension) =>
        FormattableString.Invariant($"{Utility.GetSavePath()}{hash}.{extension}");

    /// <summary>Unlike the runtime's own string hash, this one is the same in every run.</summary>
    private static int Hash(string stem)
    {
        Span<int> lanes = [HashSeed, HashSeed];
        for (var i = 0; i < stem.Length; i++)
            lanes[i % 2] = unchecked(lanes[i % 2] * HashStep) ^ stem[i];
        return unchecked(lanes[0] + lanes[1] * HashBlend);
    }
}

namespace Engine;

/// <summary>
/// Keeps a file the game cannot read beside the original, as "name.damaged-N", before anything is written in its place.
/// The player, or a later version of the game, may still get something out of it.
/// </summary>
public static class SetAside
{
    private const string Mark = ".damaged-";

    /// <summary>The first free name for a damaged copy of <paramref name="path"/>.</summary>
    public static string FreeName(string path) =>
        Enumerable.Range(1, int.MaxValue).Select(number => path + Mark + number).First(candidate => !File.Exists(candidate));

    /// <summary>Writes a copy of a file's bytes, unless an earlier start has kept the very same ones.</summary>
    /// <returns>The copy's path.</returns>
    /// <exception cref="IOException">The copy cannot be written.</exception>
    public static string Copy(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(path)!;
        var kept = Directory.EnumerateFiles(folder, Path.GetFileName(path) + Mark + "*")
            .FirstOrDefault(candidate => new FileInfo(candidate).Length == bytes.Length && File.ReadAllBytes(candidate).AsSpan().SequenceEqual(bytes));
        if (kept != null)
            return kept;

        // Renamed into place, so that a copy that is there is whole.
        var name = FreeName(path);
        var draft = name + ".tmp";
        using (var file = File.Create(draft))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, name);
        return name;
    }

    /// <summary>Moves a file out of the way, for one that cannot even be read.</summary>
    /// <returns>Its new path.</returns>
    /// <exception cref="IOException">It cannot be moved.</exception>
    public static string Move(string path)
    {
        var name = FreeName(path);
        File.Move(path, name);
        return name;
    }
}

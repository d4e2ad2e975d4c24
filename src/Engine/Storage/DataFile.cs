using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>
/// How every store of the game touches its files. A file is replaced only by one that is already whole on disk, and a new
/// file is always made afresh, never through a link or into something that was there. What cannot be read is never
/// destroyed: it is kept beside the original, as "name.damaged-N", before anything is written in its place, so that the
/// player, or a later version of the game, may still get something out of it.
/// </summary>
public static class DataFile
{
    private const string Mark = ".damaged-";
    private const string DraftSuffix = ".tmp";

    // The kind of an entry, in the runtime's own terms, which are the same on every Unix.
    private const int KindBits = 0xF000;
    private const int RegularKind = 0x8000;

    /// <summary>Far more than the runtime's record of a file takes; only its second field is read.</summary>
    private const int StatusBytes = 256;

    private const int ModeOffset = 4;

    /// <summary>Whether something that is not a plain file stands at the path: a directory, a pipe or a device.</summary>
    /// <remarks>A pipe or a device must never be opened for reading, since the read may wait for ever.</remarks>
    public static bool IsOdd(string path)
    {
        if (Directory.Exists(path))
            return true;
        if (OperatingSystem.IsWindows() || !File.Exists(path))
            return false;
        var status = new byte[StatusBytes];
        try
        {
            return Status(path, status) == 0 && (BitConverter.ToInt32(status, ModeOffset) & KindBits) != RegularKind;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Null if the file is missing.</summary>
    /// <exception cref="IOException">It cannot be read, or is no plain file.</exception>
    public static byte[]? ReadOrNull(string path)
    {
        RefuseOdd(path);
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <inheritdoc cref="ReadOrNull"/>
    public static string? ReadTextOrNull(string path) => ReadOrNull(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <exception cref="IOException">Something that is not a plain file stands at the path.</exception>
    public static void RefuseOdd(string path)
    {
        if (IsOdd(path))
            throw new IOException($"'{path}' is not a plain file, so it is not read.");
    }

    /// <summary>
    /// Replaces the file with the bytes. They reach the disk under another name first, and only a rename follows, so a
    /// whole file is there wherever the power fails.
    /// </summary>
    /// <param name="beforeReplacing">Runs once the bytes are on disk, just before they take the file's place.</param>
    /// <exception cref="IOException">Nothing was replaced.</exception>
    /// <exception cref="UnauthorizedAccessException">Nothing was replaced.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Action? beforeReplacing = null)
    {
        var draft = path + DraftSuffix;
        try
        {
            using (var file = CreateNew(draft))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            beforeReplacing?.Invoke();
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            if (File.Exists(draft) && !IsOdd(draft))
                File.Delete(draft);
            throw;
        }
    }

    /// <summary>
    /// Makes a new, empty file for writing. Whatever held the name before, a link or a file a crash left behind, is
    /// removed first, never written through.
    /// </summary>
    /// <exception cref="IOException">The name is held by a directory, or the file cannot be made.</exception>
    public static FileStream CreateNew(string path, FileOptions options = FileOptions.None)
    {
        if (Directory.Exists(path))
            throw new IOException($"'{path}' is a directory, where the game makes a file.");
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0, options);
    }

    /// <summary>Writes a copy of a file's bytes, unless an earlier start has kept the very same ones.</summary>
    /// <returns>The copy's path.</returns>
    /// <exception cref="IOException">The copy cannot be written.</exception>
    public static string KeepCopy(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(path)!;
        var kept = Directory.EnumerateFiles(folder, Path.GetFileName(path) + Mark + "*")
            .FirstOrDefault(candidate => !IsOdd(candidate) && new FileInfo(candidate).Length == bytes.Length
                && File.ReadAllBytes(candidate).AsSpan().SequenceEqual(bytes));
        if (kept != null)
            return kept;

        var name = FreeName(path);
        Write(name, bytes);
        return name;
    }

    /// <summary>Moves a file out of the way, for one that cannot even be read, or is no plain file.</summary>
    /// <param name="companions">Suffixes of files that belong with it, such as a journal, which move under the same name.</param>
    /// <returns>Its new path.</returns>
    /// <exception cref="IOException">It cannot be moved.</exception>
    public static string MoveAside(string path, params string[] companions)
    {
        var name = FreeName(path, companions);

        // The file itself comes last: if this is cut short, the next start still finds it.
        foreach (var suffix in companions.Append(""))
        {
            if (Directory.Exists(path + suffix))
                Directory.Move(path + suffix, name + suffix);
            else if (File.Exists(path + suffix))
                File.Move(path + suffix, name + suffix);
        }

        return name;
    }

    /// <summary>The first name for a damaged copy that nothing holds, with any of its companions' suffixes.</summary>
    public static string FreeName(string path, params string[] companions) =>
        Enumerable.Range(1, int.MaxValue).Select(number => path + Mark + number)
            .First(candidate => !companions.Append("").Any(suffix => Path.Exists(candidate + suffix) || IsLink(candidate + suffix)));

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int Status([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}

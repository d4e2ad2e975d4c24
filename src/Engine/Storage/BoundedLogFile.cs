using System.Text;

namespace Engine;

/// <summary>
/// A file of lines that, when full, becomes "name.1" and starts afresh. Safe on any thread. Lines that cannot be written, as on
/// a full disk, are kept, up to a bound, and written before the next line once the file takes them again.
/// </summary>
public sealed class BoundedLogFile(string path, long maxBytes) : IDisposable
{
    /// <summary>Of the lines that could not be written, the newest are kept, about this many bytes of them.</summary>
    private const int MostKeptBytes = 64 * 1024;

    private readonly Lock gate = new();
    private readonly Queue<byte[]> unwritten = new();
    private int unwrittenBytes;
    private bool closed;
    private volatile bool isFailing;

    /// <summary>The last write failed, and lines wait to be written.</summary>
    public bool IsFailing => isFailing;

    /// <summary>Adds a line, after any that are waiting.</summary>
    public void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            if (closed)
                return;
            unwritten.Enqueue(bytes);
            unwrittenBytes += bytes.Length;
            try
            {
                // A pipe in its place would hold up whoever logs, until something reads it.
                if (DataFile.IsOdd(path))
                    Keep(Encoding.UTF8.GetBytes($"'{path}' was no plain file. It is kept as '{DataFile.MoveAside(path)}'.\n"));
                var waiting = unwritten.SelectMany(kept => kept).ToArray();
                if (new FileInfo(path) is { Exists: true, Length: > 0 and var length } && length + waiting.Length > maxBytes)
                    File.Move(path, path + ".1", overwrite: true);

                // Open only for the moment of writing, so that any program on any system can read or remove the file.
                using (var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0))
                    file.Write(waiting);
                unwritten.Clear();
                unwrittenBytes = 0;
                isFailing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                // There is nowhere left to report it; the lines wait, the oldest going first.
                isFailing = true;
                while (unwrittenBytes > MostKeptBytes && unwritten.Count > 1)
                    unwrittenBytes -= unwritten.Dequeue().Length;
            }
        }
    }

    /// <summary>Drops later lines, so that a straggling thread cannot write into a folder the game has left.</summary>
    public void Dispose()
    {
        lock (gate)
            closed = true;
    }

    // Before the lines that wait.
    private void Keep(byte[] note)
    {
        var lines = unwritten.ToArray();
        unwritten.Clear();
        unwritten.Enqueue(note);
        foreach (var kept in lines)
            unwritten.Enqueue(kept);
        unwrittenBytes += note.Length;
    }
}

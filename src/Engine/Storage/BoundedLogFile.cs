using System.Text;

namespace Engine;

/// <summary>A file of lines that, when full, becomes "name.1" and starts afresh. Safe on any thread.</summary>
public sealed class BoundedLogFile(string path, long maxBytes) : IDisposable
{
    private readonly Lock gate = new();
    private bool closed;

    /// <summary>Adds a line. One that cannot be written is dropped: there is nowhere left to report it.</summary>
    public void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            if (closed)
                return;
            try
            {
                // A pipe in its place would hold up whoever logs, until something reads it.
                if (DataFile.IsOdd(path))
                    bytes = [.. Encoding.UTF8.GetBytes($"'{path}' was no plain file. It is kept as '{DataFile.MoveAside(path)}'.\n"), .. bytes];
                if (new FileInfo(path) is { Exists: true, Length: > 0 and var length } && length + bytes.Length > maxBytes)
                    File.Move(path, path + ".1", overwrite: true);

                // Open only for the moment of writing, so that any program on any system can read or remove the file.
                using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
                file.Write(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
            }
        }
    }

    /// <summary>Drops later lines, so that a straggling thread cannot write into a folder the game has left.</summary>
    public void Dispose()
    {
        lock (gate)
            closed = true;
    }
}

namespace Engine;

/// <summary>The folder that holds the player's data, reserved for one running copy of the game.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockFile = ".lock";
    private const string ProbeFile = ".probe";
    private const string DeviceIdFile = "device-id";

    /// <summary>Far more than the identifiers the game makes; a longer file is not one of them.</summary>
    private const int LongestDeviceId = 256;

    // How each system reports a file that someone else holds.
    private const int HeldOnLinux = 11;
    private const int HeldOnMacOS = 35;
    private const int HeldOnWindows = unchecked((int)0x80070020);

    private readonly FileStream reservation;

    private DataFolder(string path, FileStream reservation)
    {
        Path = path;
        this.reservation = reservation;
        DeviceId = ReadOrMakeDeviceId(System.IO.Path.Combine(path, DeviceIdFile));
    }

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>Random text made at the first start and kept from then on.</summary>
    public string DeviceId { get; }

    /// <summary>What opening found wrong and mended, for the log once there is one.</summary>
    public List<string> Warnings { get; } = [];

    /// <exception cref="StartupException">The folder cannot be written, or another copy of the game uses it.</exception>
    public static DataFolder Open(string path)
    {
        FileStream? reservation = null;
        try
        {
            var folder = Directory.CreateDirectory(path).FullName;
            string In(string name) => System.IO.Path.Combine(folder, name);

            // The system releases an open file however the process ends, so a crash leaves no stale lock.
            reservation = new FileStream(In(LockFile), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            ProveWritable(In(ProbeFile));
            return new DataFolder(folder, reservation);
        }
        catch (IOException e) when (reservation is null && e.HResult is HeldOnLinux or HeldOnMacOS or HeldOnWindows)
        {
            throw new StartupException($"Another copy of the game is already using the data folder '{path}'.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            reservation?.Dispose();
            throw new StartupException($"Cannot write to the data folder '{path}': {e.Message}", e);
        }
    }

    public void Dispose() => reservation.Dispose();

    private static void ProveWritable(string file)
    {
        using var probe = DataFile.CreateNew(file, FileOptions.DeleteOnClose);
        probe.WriteByte(0);
    }

    private string ReadOrMakeDeviceId(string file)
    {
        if (DataFile.IsOdd(file))
        {
            Warnings.Add($"'{file}' is no plain file. It is kept as '{DataFile.MoveAside(file)}', and a new identifier is made.");
        }
        else if (new FileInfo(file) is { Exists: true, Length: > 0 and var length })
        {
            var id = length <= LongestDeviceId ? (DataFile.ReadTextOrNull(file) ?? "").Trim() : "";
            if (id.Length > 0)
                return id;
            Warnings.Add($"The device identifier in '{file}' is no identifier. It is kept as '{DataFile.MoveAside(file)}', and a new one is made.");
        }

        var made = Guid.NewGuid().ToString("N");
        DataFile.Write(file, System.Text.Encoding.ASCII.GetBytes(made));
        return made;
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Kelvo;

// A file is replaced only once it has been read soundly and holds every record, or has been kept aside.
public sealed partial class SaveGameManager
{
    /// <summary>Files whose last write failed, until one succeeds.</summary>
    private readonly HashSet<string> failingFiles = [];

    /// <summary>The last write of a file failed, and its records wait to be written by the next save.</summary>
    public bool IsFailing => failingFiles.Count > 0;

    /// <summary>
    /// Scrambles the data in place and writes it. It reaches the disk under another name first, and only renames follow,
    /// so a whole save is there wherever the power fails.
    /// </summary>
    /// <returns>False after a failure, which is logged once until a write succeeds again.</returns>
    public bool SaveToFile(string fileName, byte[] data, bool hasBackup)
    {
        SimpleEncrypt(ref data);
        var path = PathOf(fileName);
        try
        {
            DataFile.Write(path, data, beforeReplacing: () =>
            {
                // With a backup or without one, the file that is replaced is kept first if it cannot be read whole.
                var isSound = IsSoundElseKeep(fileName);
                if (hasBackup && isSound)
                {
                    IsSoundElseKeep(BackupOf(fileName));
                    File.Move(path, PathOf(BackupOf(fileName)), overwrite: true);
                    filesWithBadRecord.Remove(BackupOf(fileName));
                }
            });
            filesWithBadRecord.Remove(fileName);
            if (failingFiles.Remove(fileName))
                Log.Info($"The save file {fileName} is written again.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failingFiles.Add(fileName))
                Log.Error($"Cannot write the save file {fileName}, and will keep trying: {e.Message}");
            return false;
        }
    }

    /// <summary>Reads and unscrambles a file, or its backup if the file is missing.</summary>
    /// <param name="hasBackup">Has no effect.</param>
    public bool LoadFromFile(string fileName, [NotNullWhen(true)] out byte[]? data, bool hasBackup)
    {
        data = Read(File.Exists(PathOf(fileName)) ? fileName : BackupOf(fileName)) is { } bytes ? Unscrambled(bytes) : null;
        return data != null;
    }

    /// <summary>Deletes a file and its backup; false after a logged failure.</summary>
    public bool DeleteSave(string fileName) => Attempt(() =>
    {
        File.Delete(PathOf(fileName));
        File.Delete(PathOf(BackupOf(fileName)));
    });

    private static string BackupOf(string fileName) => "_" + fileName;

    private static string PathOf(string fileName) => Utility.GetSavePath() + fileName;

    /// <summary>The bytes as they are on disk; null after a logged failure, or if the file is missing.</summary>
    private static byte[]? Read(string fileName)
    {
        byte[]? data = null;
        return Attempt(() => data = DataFile.ReadOrNull(PathOf(fileName))) ? data : null;
    }

    private static byte[] Unscrambled(byte[] bytes)
    {
        var data = bytes.ToArray();
        SimpleEncrypt(ref data);
        return data;
    }

    private static bool Attempt(Action fileWork)
    {
        try
        {
            fileWork();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message);
            return false;
        }
    }

    /// <summary>
    /// Whether the file is there and fit to become a backup: it reads, and holds every record soundly. One that is there
    /// but not fit is kept aside first, as it was found: under another device identifier, it is still whole.
    /// </summary>
    /// <exception cref="IOException">It can be neither read nor kept aside, and so must not be replaced.</exception>
    private bool IsSoundElseKeep(string fileName)
    {
        var path = PathOf(fileName);
        if (!File.Exists(path) && !Directory.Exists(path))
            return false;
        byte[]? bytes = null;
        var reason = "a record in it cannot be used";
        try
        {
            bytes = DataFile.ReadOrNull(path);
            if (bytes != null && !filesWithBadRecord.Contains(fileName) && HoldsEveryRecord(fileName, LoadGameDictionary.FromBytes(Unscrambled(bytes))))
                return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }

        var kept = bytes == null ? DataFile.MoveAside(path) : DataFile.KeepCopy(path, bytes);
        Log.Error($"The save file {fileName} cannot be read whole ({reason}). It is kept as {Path.GetFileName(kept)}.");
        return false;
    }

    private bool HoldsEveryRecord(string fileName, LoadGameDictionary texts) =>
        RegistryOf(fileName).Keys.All(name => texts.GetValueOrDefault(name) is { Length: > 0 });

    private SaveGameDictionary RegistryOf(string fileName) =>
        fileName.TrimStart('_') == MANDATORY_SAVE_NAME ? mMandatory : mOptional;
}

using System.Diagnostics.CodeAnalysis;

namespace Kelvo;

public sealed partial class SaveGameManager
{
    /// <summary>
    /// Scrambles the data in place and writes it. It reaches the disk under another name first, and only renames follow,
    /// so a whole save is there wherever the power fails.
    /// </summary>
    /// <returns>False after a logged failure.</returns>
    public bool SaveToFile(string fileName, byte[] data, bool hasBackup)
    {
        SimpleEncrypt(ref data);
        return Attempt(() =>
        {
            var path = PathOf(fileName);
            var pending = path + ".tmp";
            using (var file = File.Create(pending))
            {
                file.Write(data);
                file.Flush(flushToDisk: true);
            }

            if (hasBackup && IsFitForBackup(fileName))
                File.Move(path, PathOf(BackupOf(fileName)), overwrite: true);
            File.Move(pending, path, overwrite: true);
            filesWithBadRecord.Remove(fileName);
        });
    }

    /// <summary>Reads and unscrambles a file, or its backup if the file is missing.</summary>
    /// <param name="hasBackup">Has no effect.</param>
    public bool LoadFromFile(string fileName, [NotNullWhen(true)] out byte[]? data, bool hasBackup)
    {
        data = Read(File.Exists(PathOf(fileName)) ? fileName : BackupOf(fileName));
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

    private static byte[]? Read(string fileName)
    {
        byte[] data = [];
        if (!File.Exists(PathOf(fileName)) || !Attempt(() => data = File.ReadAllBytes(PathOf(fileName))))
            return null;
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

    /// <summary>A damaged file is worth keeping only while there is no backup for it to push out.</summary>
    private bool IsFitForBackup(string fileName) =>
        File.Exists(PathOf(BackupOf(fileName)))
            ? !filesWithBadRecord.Contains(fileName) && ReadTexts(fileName) != null
            : File.Exists(PathOf(fileName));
}

using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Kelvo;

/// <summary>Keeps named records in two scrambled files, each with a backup. When to save is up to the caller.</summary>
public sealed partial class SaveGameManager : Singleton<SaveGameManager>
{
    public const string MANDATORY_SAVE_NAME = "mwovjtpamcjaytifnhyqlbprths";
    public const string OPTIONAL_SAVE_NAME = "nalgowuthvnapqyewngoapwvz";

    private readonly SaveGameDictionary mMandatory = [];
    private readonly SaveGameDictionary mOptional = [];

    /// <summary>Files that parse as a whole but held a record, or a field of one, that did not, until they are replaced.</summary>
    private readonly HashSet<string> filesWithBadRecord = [];

    /// <summary>The record being restored, and the file it comes from.</summary>
    private (string Name, string FileName)? restoring;

    public delegate object ObjectDataCallback();

    public delegate void StringDataCallback(string data);

    public void RegisterMandatoryData(string name, ISaveData data) => mMandatory[name] = data;

    public void RegisterOptionalData(string name, ISaveData data) => mOptional[name] = data;

    /// <summary>Writes each chosen file that has a changed record. After a failure its records still count as changed.</summary>
    /// <param name="hasBackup">The file that is replaced becomes the backup.</param>
    public void Save(bool mandatory, bool optional, bool hasBackup)
    {
        if (mandatory)
            SaveRecords(mMandatory, MANDATORY_SAVE_NAME, hasBackup);
        if (optional)
            SaveRecords(mOptional, OPTIONAL_SAVE_NAME, hasBackup);
    }

    /// <summary>Hands every record of the chosen files its stored text.</summary>
    /// <param name="notification">Afterwards each of them gets <see cref="ISaveData.OnAllDataLoaded"/>.</param>
    public void Load(bool mandatory, bool optional, bool notification)
    {
        List<ISaveData> loaded = [];
        if (mandatory)
            loaded.AddRange(LoadRecords(mMandatory, MANDATORY_SAVE_NAME));
        if (optional)
            loaded.AddRange(LoadRecords(mOptional, OPTIONAL_SAVE_NAME));
        if (notification)
            loaded.ForEach(record => record.OnAllDataLoaded());
    }

    /// <summary>
    /// For a record's <see cref="ISaveData.SetData"/>: reads it field by field, so that a field that cannot be read costs
    /// only itself, and is kept aside as <see cref="KeepAside"/> says.
    /// </summary>
    /// <exception cref="JsonException">The text is no record at all.</exception>
    public T ReadRecord<T>(string data, IJsonTypeInfoResolver records) where T : class
    {
        var record = Json.ReadMembers<T>(data, records, out var unreadable);
        unreadable.ForEach(field => KeepAside(field, "cannot be read"));
        return record;
    }

    /// <summary>
    /// For a record that is being restored and finds a field it cannot use: the field is named in the log, and the file
    /// that holds it is kept aside before it is replaced, so that nothing the player had is lost for good.
    /// </summary>
    public void KeepAside(string field, string problem)
    {
        if (restoring is not var (name, fileName))
        {
            Log.Warn($"The field {field} {problem}, and starts from its default.");
            return;
        }

        Log.Warn($"The field {field} of the saved record \"{name}\" in {fileName} {problem}, and starts from its default. The file is kept before it is replaced.");
        filesWithBadRecord.Add(fileName);
    }

    /// <summary>Deletes both files with their backups, and forgets every record.</summary>
    public void DeleteAll()
    {
        DeleteSave(MANDATORY_SAVE_NAME);
        DeleteSave(OPTIONAL_SAVE_NAME);
        mMandatory.Clear();
        mOptional.Clear();
    }

    private void SaveRecords(SaveGameDictionary records, string fileName, bool hasBackup)
    {
        if (!records.HasChanges || Serialise(records) is not { } bytes || !SaveToFile(fileName, bytes, hasBackup))
            return;
        foreach (var record in records.Values)
            record.DataChanged = false;
    }

    private static byte[]? Serialise(SaveGameDictionary records)
    {
        try
        {
            var texts = new LoadGameDictionary();
            foreach (var (name, record) in records)
                texts[name] = Json.Write(record.GetData(), record.Records);
            return texts.ToBytes();
        }
        catch (Exception e)
        {
            Log.Error(e);
            return null;
        }
    }

    /// <summary>
    /// Takes each record from the file, or, where the file lacks it or holds it damaged, from the backup. Nothing is
    /// written here: what cannot be read is kept aside by the save that would replace it.
    /// </summary>
    private IEnumerable<ISaveData> LoadRecords(SaveGameDictionary records, string fileName)
    {
        var texts = ReadTexts(fileName);
        LoadGameDictionary? backupTexts = null;
        foreach (var (name, record) in records)
        {
            if (Restore(record, name, fileName, texts))
                continue;
            backupTexts ??= ReadTexts(BackupOf(fileName)) ?? [];
            var isFromBackup = Restore(record, name, BackupOf(fileName), backupTexts);
            if (!isFromBackup)
                record.SetData("");
            if (File.Exists(PathOf(fileName)))
                Log.Warn($"The save file {fileName} holds no sound record \"{name}\", which {(isFromBackup ? "is taken from the backup" : "starts from its defaults")}.");
        }

        return records.Values;
    }

    /// <summary>False if the file has no such record, or the record fails to read it.</summary>
    private bool Restore(ISaveData record, string name, string fileName, LoadGameDictionary? texts)
    {
        if (texts?.GetValueOrDefault(name) is not { Length: > 0 } text)
            return false;
        try
        {
            restoring = (name, fileName);
            record.SetData(text);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"The saved record \"{name}\" in {fileName} is damaged: {e.Message}");
            filesWithBadRecord.Add(fileName);
            return false;
        }
        finally
        {
            restoring = null;
        }
    }

    /// <summary>Null if that very file is missing, unreadable or damaged.</summary>
    private static LoadGameDictionary? ReadTexts(string fileName)
    {
        try
        {
            return Read(fileName) is { } bytes ? LoadGameDictionary.FromBytes(Unscrambled(bytes)) : null;
        }
        catch (JsonException e)
        {
            Log.Error($"The save file {fileName} is damaged: {e.Message}");
            return null;
        }
    }
}

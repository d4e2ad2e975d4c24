using System.Text.Json;

namespace Kelvo;

/// <summary>Keeps named records in two scrambled files, each with a backup. When to save is up to the caller.</summary>
public sealed partial class SaveGameManager : Singleton<SaveGameManager>
{
    public const string MANDATORY_SAVE_NAME = "mwovjtpamcjaytifnhyqlbprths";
    public const string OPTIONAL_SAVE_NAME = "nalgowuthvnapqyewngoapwvz";

    private readonly SaveGameDictionary mMandatory = [];
    private readonly SaveGameDictionary mOptional = [];

    /// <summary>Files that parse as a whole but held a record that did not, until they are next written.</summary>
    private readonly HashSet<string> filesWithBadRecord = [];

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

    private IEnumerable<ISaveData> LoadRecords(SaveGameDictionary records, string fileName)
    {
        var texts = ReadTexts(fileName) ?? ReadTexts(BackupOf(fileName)) ?? [];
        foreach (var (name, record) in records)
        {
            var text = texts.GetValueOrDefault(name) ?? "";
            try
            {
                record.SetData(text);
            }
            catch (Exception e) when (text.Length > 0)
            {
                Log.Error($"The saved record \"{name}\" is damaged and starts from its defaults: {e.Message}");
                filesWithBadRecord.Add(fileName);
                record.SetData("");
            }
        }

        return records.Values;
    }

    /// <summary>Null if that very file is missing, unreadable or damaged.</summary>
    private static LoadGameDictionary? ReadTexts(string fileName)
    {
        try
        {
            return Read(fileName) is { } bytes ? LoadGameDictionary.FromBytes(bytes) : null;
        }
        catch (JsonException e)
        {
            Log.Error($"The save file {fileName} is damaged: {e.Message}");
            return null;
        }
    }
}

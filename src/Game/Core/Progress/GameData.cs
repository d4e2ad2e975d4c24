using System.Text.Json.Serialization.Metadata;
using Kelvo;

namespace DoodleDuo;

/// <summary>Owns the settings record, which the save file keeps and remote configuration tunes.</summary>
public sealed partial class GameData : ManualSingletonMono<GameData>, ISaveData
{
    private const string RecordName = "GameDataSave";

    /// <summary><c>I</c>, for code that runs only once the game scene has woken.</summary>
    public static GameData Ins => App.Require<GameData>();

    /// <summary>Whoever changes it directly calls <see cref="Save"/> afterwards.</summary>
    public GameDataSave Data { get; private set; } = new();

    public bool DataChanged { get; set; }

    public object GetData() => Data;

    public IJsonTypeInfoResolver Records => GameRecords.Default;

    public void SetData(string data)
    {
        Data = data.Length == 0 ? new GameDataSave() : SaveGameManager.I.ReadRecord<GameDataSave>(data, GameRecords.Default);
        if (SettingLimits.ResetUnusable(Data))
            Save();
        foreach (var pack in PackVideos.Catalogue.Packs)
        {
            if (GetIapUnlockInfo(pack.PackageName) == null)
                Data.IapUnlockInfo.Add(new IapUnlockInfo { Key = pack.PackageName });
        }
    }

    public void OnAllDataLoaded() { }

    public void RegisterSaveData() => SaveGameManager.I.RegisterMandatoryData(RecordName, this);

    /// <summary>Has the next autosave write the record.</summary>
    public void Save() => DataChanged = true;

    /// <summary>The live entry of a pack; call <see cref="Save"/> after changing it.</summary>
    public IapUnlockInfo? GetIapUnlockInfo(string key) => Data.IapUnlockInfo.Find(info => info.Key == key);
}

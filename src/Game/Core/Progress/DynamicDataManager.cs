namespace DoodleDuo;

/// <summary>
/// The player's progress. Every change goes through an operation here, which writes it to the preferences at once.
/// A stored value that makes no sense is logged and reads as its default.
/// </summary>
public sealed partial class DynamicDataManager : Component
{
    public required int totalLevelNum;
    public required int totalNumChallenge;

    public static DynamicDataManager Ins => App.Require<DynamicDataManager>();

    /// <summary>For a task that may start before the progress has been read.</summary>
    public static Wait UntilLoaded => Wait.Until(static () => App.Find<DynamicDataManager>() is { IsDataLoaded: true });

    public bool IsDataLoaded { get; private set; }

    public SkinDatabase skinData { get; private set; } = new();

    public DecoDatabase decoData { get; private set; } = new();

    public ChallengeData challengeData { get; private set; } = new();

    public LuckySpinData luckySpinData { get; private set; } = new();

    public EventGiftData eventGiftData { get; private set; } = new();

    public EventChangeLevelData eventLevelData { get; private set; } = new();

    /// <summary>Read on first use, since only the live event needs it.</summary>
    public LuckySpinData eventLuckySpinData => field ??= Table<LuckySpinData>("EventSpinData");

    protected override void OnWake() => App.Provide(this);

    protected override void OnActivate()
    {
        if (IsDataLoaded)
            return;
        LoadTables();
        LoadWallet();
        LoadLevels();
        LoadEvent();
        LoadSkins();
        LoadChallenges();
        LoadRoom();
        GameRemoteConfig.OnApplyParam += OnDataGetComplete;
        IsDataLoaded = true;
    }

    protected override void OnDestroyed() => GameRemoteConfig.OnApplyParam -= OnDataGetComplete;

    private static T Table<T>(string name) => DataAssets.Load<T>(App.Content, name);

    private void LoadTables()
    {
        skinData = Table<SkinDatabase>("SkinDatabase");
        decoData = Table<DecoDatabase>("DecoDatabase");
        luckySpinData = Table<LuckySpinData>("LuckySpinData");
        challengeData = Table<ChallengeData>("ChallengeData");
        eventGiftData = Table<EventGiftData>("EventGiftData");
        eventLevelData = Table<EventChangeLevelData>("EventChangeLevelData");
    }
}

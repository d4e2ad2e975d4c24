using Kelvo;

namespace DoodleDuo;

/// <summary>
/// Binds the save file to the game's life: loads it on waking, autosaves, and saves when the player leaves.
/// It must wake before anything that reads the settings or the ads record.
/// </summary>
public sealed class KelvoManager : Component
{
    private const double AutoSaveSeconds = 5;

    public required GameData GameData;
    public required GameAds GameAds;

    private bool mInited;

    /// <summary>Leaving usually brings both a focus loss and a pause, and one save is enough.</summary>
    private bool mSaveInInterrupt;

    /// <summary>Empties the preferences, and with them all progress. The save file stays.</summary>
    public void DeleteAll() => App.Prefs.DeleteAll();

    protected override void OnWake()
    {
        // This is also the order of the records in the file.
        GameData.RegisterSaveData();
        GameAds.RegisterSaveData();
        SaveGameManager.I.Load(mandatory: true, optional: true, notification: true);
        GameAds.UpdateAdThread();
    }

    protected override void OnFirstFrame()
    {
        mInited = true;
        Run(CRAutoSave());
    }

    protected override void OnPause(bool paused) => OnInterruption(isAway: paused);

    protected override void OnFocus(bool focused) => OnInterruption(isAway: !focused);

    // A window plays on without the focus, so an earlier interruption's save may be out of date by now.
    protected override void OnQuit()
    {
        PendingGrants.SettleAll();
        SaveWithoutBackup();
    }

    private static IEnumerable<Wait> CRAutoSave()
    {
        while (true)
        {
            yield return Wait.Seconds(AutoSaveSeconds);
            SaveGameManager.I.Save(mandatory: true, optional: true, hasBackup: true);
        }
    }

    private static void SaveWithoutBackup() => SaveGameManager.I.Save(mandatory: true, optional: false, hasBackup: false);

    private void OnInterruption(bool isAway)
    {
        if (!mInited)
            return;
        if (isAway && !mSaveInInterrupt)
            SaveWithoutBackup();
        mSaveInInterrupt = isAway;
    }
}

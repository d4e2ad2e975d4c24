namespace DoodleDuo;

// The single settings; GameDataSave tells what each means.
public sealed partial class GameData
{
    public int FullAdsRate { get => Data.FullAdsRate; set => Change(ref Data.FullAdsRate, value); }

    public string? StartPopup { get => Data.StartPopup; set => Change(ref Data.StartPopup, value); }

    public bool UsePlayButton { get => Data.UsePlayButton; set => Change(ref Data.UsePlayButton, value); }

    public int CountLevelRemoveAds { get => Data.CountLevelRemoveAds; set => Change(ref Data.CountLevelRemoveAds, value); }

    public string? level_back_to_main { get => Data.level_back_to_main; set => Change(ref Data.level_back_to_main, value); }

    public bool EnableVibration { get => Data.EnableVibration; set => Change(ref Data.EnableVibration, value); }

    public HapticStyle HapticType { get => Data.HapticType; set => Change(ref Data.HapticType, value); }

    /// <summary>The live event's gate. The event is over, so neither the record nor a remote value opens it.</summary>
    public bool XmasEvent { get => App.State<EventGate>().IsOpen; set { } }

    /// <summary>Off, whatever is stored or set.</summary>
    public bool snow_effect { get => false; set { } }

    public bool collect_effect { get => Data.collect_effect; set => Change(ref Data.collect_effect, value); }

    public bool collect_sound { get => Data.collect_sound; set => Change(ref Data.collect_sound, value); }

    public bool new_win_popup { get => Data.new_win_popup; set => Change(ref Data.new_win_popup, value); }

    public bool gameplay_unlock_challenge
    {
        get => Data.gameplay_unlock_challenge;
        set => Change(ref Data.gameplay_unlock_challenge, value);
    }

    public int draw_volume { get => Data.draw_volume; set => Change(ref Data.draw_volume, value); }

    /// <summary>Setting it does not by itself cause a save.</summary>
    public float difficulty_before_hint { get => Data.difficultyBeforeHintScale; set => Data.difficultyBeforeHintScale = value; }

    /// <inheritdoc cref="difficulty_before_hint"/>
    public float difficulty_after_hint { get => Data.difficultyAfterHintScale; set => Data.difficultyAfterHintScale = value; }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Save();
    }
}

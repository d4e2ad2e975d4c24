namespace DoodleDuo;

/// <summary>The settings record. Its fields' names and order are the save file's format.</summary>
public sealed class GameDataSave
{
    public List<IapUnlockInfo> IapUnlockInfo = [];

    /// <summary>The chance, in percent, of an interstitial where the schedule allows one.</summary>
    public int FullAdsRate = 100;

    /// <summary>Which chapter gifts are special; see <see cref="SpecialGiftSetting"/>.</summary>
    public string? StartPopup;

    /// <summary>Home has a play button in place of "tap to start".</summary>
    public bool UsePlayButton;

    /// <summary>Levels, separated by commas, after which play returns to Home.</summary>
    public string? level_back_to_main;

    /// <summary>Interstitials still to be skipped.</summary>
    public int CountLevelRemoveAds;

    public bool EnableVibration = true;
    public HapticStyle HapticType = HapticStyle.LightImpact;

    /// <summary>Levels at which the rating popup may open.</summary>
    public List<int> RateLevels = [8, 20];

    /// <summary>The interstitial schedule, as pairs of a first level and an interval.</summary>
    public List<int> ads_order_config = [];

    /// <summary>The template number of each main level, from level 1 on.</summary>
    public List<int> level_order_config = [];

    /// <summary>Multiplies the length a stroke needs.</summary>
    public float difficultyBeforeHintScale = 1;

    public float difficultyAfterHintScale = 1;

    /// <summary>Stored, but never consulted.</summary>
    public bool XmasEvent;

    /// <inheritdoc cref="XmasEvent"/>
    public bool snow_effect;

    public bool new_win_popup;

    /// <summary>Flying coins chink.</summary>
    public bool collect_sound;

    /// <summary>Rewarded coins fly from the pressed button.</summary>
    public bool collect_effect;

    /// <summary>A story challenge may unlock during play.</summary>
    public bool gameplay_unlock_challenge = true;

    /// <summary>In tenths of the drawing sound's own volume.</summary>
    public int draw_volume = 10;
}

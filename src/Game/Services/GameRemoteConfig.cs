/*
 * Carries fetched remote values into GameData, where the game reads its settings. UpdateGameParams
 * starts a coroutine that waits for the save data, applies the keys one at a time, saves, and only
 * then calls the OnApplyParam subscribers. SetupDefaultConfig runs the other way and reports the
 * current settings to the service.
 */
using Kelvo.RemoteServices;

namespace DoodleDuo;

/// <summary>Writes the game's remote keys into the settings record.</summary>
public sealed class GameRemoteConfig : RemoteConfigService
{
    private const float Percent = 100;

    /// <summary>Raised after every successful fetch, once the settings hold its values.</summary>
    public static event Action? OnApplyParam
    {
        // The event has no field of its own: adding, removing and raising all go through the one
        // Subscribers object that App.State returns.
        add => App.State<Subscribers>().All += value;
        remove => App.State<Subscribers>().All -= value;
    }

    // The service shows these beside its own values. They are never applied.
    protected override void SetupDefaultConfig()
    {
        var settings = GameData.Ins;
        // For the two text settings, ??= also writes the empty string back into GameData when they
        // were null, so the dictionary gets no null from them.
        Sdk.SetDefaults(new Dictionary<string, object>
        {
            ["full_ads_rate"] = settings.FullAdsRate,
            ["start_popup"] = settings.StartPopup ??= "",
            ["use_play_button"] = settings.UsePlayButton,
            ["level_back_to_main"] = settings.level_back_to_main ??= "",
            ["EnableVibration"] = settings.EnableVibration,
            ["HapticType"] = settings.HapticType,
            ["rating_level"] = settings.rating_level,
            ["snow_effect"] = false,
            ["collect_effect"] = settings.collect_effect,
            ["collect_sound"] = settings.collect_sound,
            ["new_win_popup"] = settings.new_win_popup,
        });
    }

    protected override void UpdateGameParams()
    {
        // The base applies its own parameters at once, while the game's keys have to wait in a
        // coroutine for GameData.
        base.UpdateGameParams();
        Run(DelayUpdateParam());
    }

    private static IEnumerable<Wait> DelayUpdateParam()
    {
        yield return Wait.Until(() => GameData.IsInstanceValid);
        ApplyGameKeys(GameData.Ins);
        // Saved before any subscriber runs, so the stored settings don't depend on how the
        // subscribers fare. With no subscribers the enumeration below is simply empty.
        GameData.Ins.Save();

        // One by one, so that a subscriber that trips over a value stops no other.
        foreach (var subscriber in Delegate.EnumerateInvocationList(App.State<Subscribers>().All))
            Log.Guard(subscriber);
    }

    /// <summary>
    /// Each lambda converts and checks its value before assigning it, so a value that makes the
    /// check throw leaves that setting as it was.
    /// </summary>
    private static void ApplyGameKeys(GameData settings)
    {
        Apply("full_ads_rate", value => settings.FullAdsRate = SettingLimits.AdsRate(value.AsInt()));
        Apply("start_popup", value => settings.StartPopup = SettingLimits.GiftText(value.Text));
        Apply("use_play_button", value => settings.UsePlayButton = value.AsBool());
        Apply("level_back_to_main_test", value => settings.level_back_to_main = SettingLimits.LevelsText(value.Text));
        Apply("EnableVibration", value => settings.EnableVibration = value.AsBool());
        // An empty text keeps the current style instead of being parsed as an enum.
        Apply("HapticType", value => settings.HapticType = value.Text == "" ? settings.HapticType : value.AsEnum<HapticStyle>());
        Apply("rating_level", value => settings.rating_level = Checked(value.Text, SettingLimits.Levels));
        Apply("level_order", value => settings.SetLevelOrderConfig(Checked(value.Text, SettingLimits.Levels)));
        Apply("ads_order", value => settings.SetAdsOrderConfig(Checked(value.Text, SettingLimits.AdsOrder)));
        // The remote value is a whole percentage: 75 becomes 0.75 before the limit is applied.
        // Percent is a float, so the division keeps its fraction.
        Apply("difficulty_before_hint", value => settings.difficulty_before_hint = SettingLimits.Difficulty(value.AsInt() / Percent));
        Apply("difficulty_after_hint", value => settings.difficulty_after_hint = SettingLimits.Difficulty(value.AsInt() / Percent));
        Apply("collect_effect", value => settings.collect_effect = value.AsBool());
        Apply("collect_sound", value => settings.collect_sound = value.AsBool());
        Apply("new_win_popup", value => settings.new_win_popup = value.AsBool());
        Apply("gameplay_unlock_challenge", value => settings.gameplay_unlock_challenge = value.AsBool());
        Apply("draw_volume", value => settings.draw_volume = SettingLimits.DrawVolume(value.AsInt()));
    }

    /// <summary>A list of numbers as it came, once each of them is usable.</summary>
    private static string Checked(string list, Func<List<int>, List<int>> check)
    {
        // Run only for the exception a bad list may raise. The result is dropped, so the setting
        // receives the text unchanged, not a corrected list.
        _ = check(GameData.ParseList(list));
        return list;
    }

    private sealed class Subscribers
    {
        public Action? All;
    }
}

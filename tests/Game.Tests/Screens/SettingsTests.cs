/*
 * Plays the settings in both their forms, the pause panel inside a level and the quick switches on
 * home with the full panel behind More. The tests press switches and Back and then read toggles,
 * volume, vibrations, opened links and the wish to quit. The rating question is tested here too.
 */
namespace DoodleDuo.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void Switches_act_are_kept_and_look_as_they_are_even_when_a_press_is_dropped()
    {
        using var game = TestGame.AtLevel(3).Tap("Pause").Tap("Settings/Music").Tap("Settings/Vibration");
        // While this flag is set the press is dropped, and the sound switch must not look switched
        // off when nothing was changed.
        game.Screens.IsAnimationRun = true;
        game.Poke("Settings/Sound");
        game.Screens.IsAnimationRun = false;
        Assert.True(game.Find("Settings/Sound").Get<ToggleController>().IsOn);

        game.Restart().Tap("Home/Settings").Pass(0.5);
        Assert.Equal((true, false, false), (game.Screens.soundButton.IsOn, game.Screens.musicButton.IsOn, game.Screens.vibroButton.IsOn));
        // Switched off, the music stands at -80 decibels, also after a restart; switched on again
        // below, it returns to -15.
        Assert.Equal(-80, App.Audio.GetDecibels("MusicVol"));
        game.Tap("Home/Music").Tap("Home/More");
        Assert.Equal(("Settings", false, -15), (game.Text("Settings/Title"), game.Shows("Settings/Quit"), App.Audio.GetDecibels("MusicVol")));
        // Vibration was switched off before the restart, so a touch in the level must not reach
        // the device.
        Assert.Equal(0, game.Tap("Settings/Close").Play().PokeAt(default).Host.Vibrations);
    }

    [Fact]
    public void Pause_resumes_by_its_buttons_and_leaves_the_level_by_back()
    {
        // Back from the language list leads to the pause panel and not out of the level, or Resume
        // could not be tapped.
        using var game = TestGame.AtLevel(3).Tap("Pause").Tap("Settings/Language").Back().Tap("Settings/Resume");
        game.Solve().Tap("Pause").Back();
        Assert.Equal((true, 5), (game.Shows("LevelSelect"), game.Coins));
    }

    [Fact]
    public void Back_on_homes_settings_only_closes_them_and_a_second_back_quits()
    {
        // The half second lets the quick switches finish opening before More is tapped.
        using var game = TestGame.AtHome().Tap("Home/Settings").Pass(0.5).Tap("Home/More").Back();
        Assert.Equal((false, true, false), (game.Shows("Settings/Close"), game.Shows("Home/Play"), game.Host.Runtime.WantsToQuit));
        Assert.True(game.Back().Host.Runtime.WantsToQuit);
    }

    [Fact]
    public void Rating_is_asked_on_reaching_level_eight_and_opens_the_store_page()
    {
        // IsRated is removed so that the question can come up, and the store address is written
        // before the game starts.
        using var game = TestGame.AtLevel(7, new Setup
        {
            Store = prefs => prefs.Delete("IsRated"),
            Arrange = host => File.WriteAllText(Path.Combine(host.DataFolder, "settings.json"), """{ "StorePageUrl": "https://store.test/duo" }"""),
        });
        // Solving level 7 leads to level 8, where the question appears. The second Solve shows
        // that the level can be played after it.
        game.Solve().Tap("Win/NoThanks").Tap("Rate/Stars").Solve();
        Assert.Equal(("store.test", 1), (Assert.Single(game.Host.OpenedLinks).Host, App.Prefs.GetInt("IsRated")));
    }
}

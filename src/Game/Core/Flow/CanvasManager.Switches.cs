namespace DoodleDuo;

// The player's three switches, which both Home and the settings popup show.
public sealed partial class CanvasManager
{
    public required ButtonController vibroButton;
    public required ButtonController musicButton;
    public required ButtonController soundButton;

    public void OnMusicButtonClick(bool IsOn) => Flip(SoundManager.Ins.TurnOnOffMusic, IsOn);

    public void OnSoundButtonClick(bool IsOn) => Flip(SoundManager.Ins.TurnOnOffSound, IsOn);

    public void OnVibroButtonClick(bool IsOn) => Flip(Game.TurnOnOffVibro, IsOn);

    /// <summary>Makes every switch look as its setting is.</summary>
    public void ShowSwitches()
    {
        Show(soundButton, SettingPopup.soundToggle, SoundManager.Ins.IsSoundOn);
        Show(musicButton, SettingPopup.musicToggle, SoundManager.Ins.IsMusicOn);
        Show(vibroButton, SettingPopup.hapticToggle, Game.IsVibro);

        static void Show(ButtonController button, ToggleController toggle, bool isOn)
        {
            button.SetOnOff(isOn);
            toggle.SetOnOff(isOn);
        }
    }

    private void Flip(Action<bool> setting, bool isOn)
    {
        if (TakePress())
            setting(isOn);

        // The pressed switch has flipped already, even if the press was dropped.
        ShowSwitches();
    }
}

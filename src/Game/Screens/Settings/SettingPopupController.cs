namespace DoodleDuo;

/// <summary>The settings, which during play are the pause menu. The switches belong to the screen conductor.</summary>
public sealed class SettingPopupController : BasePopupController
{
    private static readonly Vector2 PauseSize = new(400, 550);
    private static readonly Vector2 SettingsSize = new(400, 400);

    public required SceneObject pauseButtons;
    public required Label titleText;
    public required SceneObject box;
    public required SceneObject deco;
    public required ToggleController hapticToggle, soundToggle, musicToggle;

    public void TurnOn(bool IsHaveQuit, bool IsContinuePlay, Action? OnEndAnimation, Action? OnClose)
    {
        CanvasManager.Ins.ShowSwitches();
        pauseButtons.Show(IsHaveQuit);
        titleText.Term = IsHaveQuit ? "Pause" : "Setting";
        deco.Size = box.Size = IsHaveQuit ? PauseSize : SettingsSize;
        if (IsHaveQuit && IsContinuePlay)
            OnClose += PlayerController.Ins.Suspend();
        TurnOn(OnEndAnimation, OnClose);
    }

    public void OnLangButtonClick()
    {
        SoundManager.Ins.PlayButtonClip();
        CanvasManager.Ins.OnLangButtonClick(null);
    }

    /// <summary>No button carries this until there is a community to lead to.</summary>
    public void OnDiscordButtonClick() => SoundManager.Ins.PlayButtonClip();

    public void OnQuitButtonClick()
    {
        // Before it is on the stack, Back would leave the level from under the popup.
        if (IsAnimRuning || CanvasManager.Ins.IsAnimationRun)
            return;
        OnClose = null;
        CanvasManager.Ins.OnBackButtonClick(false);
        GameTracking.TrackQuitToMainMenu();
    }
}

/*
 * Builds the settings popup: three switches, a language button, and a separate group with Resume
 * and Quit. The controller gets the box, the rows and that group, along with the toggles. The
 * switches report to the canvas manager, which is looked up on each flip.
 */
namespace DoodleDuo;

internal static class SettingsBuilder
{
    /// <summary>
    /// The rows are centred at -84, -156 and -228 from the top, which leaves the language button at
    /// -318 clear below them.
    /// </summary>
    private const float FirstRowY = -84;
    private const float RowHeight = 72;

    public static SettingPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "Settings", "Setting", 400, 400);
        var box = frame.Box;
        var deco = box.Child("Rows");
        // Resume at -400 and Quit at -482 do not fit in a box 400 high. They have their own parent
        // so that they can be shown or hidden together.
        var pause = deco.Child("PauseButtons").Fill();
        var popup = frame.Wire(new SettingPopupController
        {
            anim = frame.Anim,
            titleText = frame.Title,
            box = box,
            deco = deco,
            pauseButtons = pause,
            soundToggle = Switch(deco, 0, "Sound", "ui/sound", isOn => CanvasManager.Ins.OnSoundButtonClick(isOn)),
            musicToggle = Switch(deco, 1, "Music", "ui/music", isOn => CanvasManager.Ins.OnMusicButtonClick(isOn)),
            hapticToggle = Switch(deco, 2, "Vibration", "ui/vibration", isOn => CanvasManager.Ins.OnVibroButtonClick(isOn)),
        });
        deco.TextButton("Language", "Language", "ui/globe", Theme.Blue, popup.OnLangButtonClick, 340, 72).At(Anchor.Top, 0, -318);
        pause.TextButton("Resume", "Resume", "ui/play", Theme.Green, popup.OnCloseButtonClick, 340, 72).At(Anchor.Top, 0, -400);
        pause.TextButton("Quit", "Quit", "ui/levels", Theme.Pink, popup.OnQuitButtonClick, 340, 72).At(Anchor.Top, 0, -482);
        return popup;
    }

    /// <summary>
    /// The term names the row and its track as well as supplying the label, so it must be unique
    /// among the rows.
    /// </summary>
    private static ToggleController Switch(SceneObject parent, int place, string term, string icon, Action<bool> onFlip)
    {
        var row = parent.Child($"{term}Row").Sized(340, RowHeight).At(Anchor.Top, 0, FirstRowY - place * RowHeight);
        row.Icon("Icon", icon, 54).At(Anchor.Left, 28, 0);
        row.Text("Name", term, 29, 160, 44).At(Anchor.Left, 150, 0).Align = Anchor.Left;
        var track = row.Card(term, Theme.Green, 100, 54, 27).At(Anchor.Right, -50, 0);
        // The track is 100 wide and the knob 54, so a shift of 23 brings the knob's edge to 23 +
        // 27 = 50, flush with the end of the track.
        var toggle = track.Owner.Add(new ToggleController
        {
            bg = track,
            point = track.Owner.Card("Knob", Color.White, 54, 54, 27).Owner,
            OnPos = new Vector2(23, 0),
            OffPos = new Vector2(-23, 0),
            OnSprite = Theme.Green,
            OffSprite = Theme.Grey,
        });
        toggle.OnOffClick += onFlip;
        // Only the track takes the press, not the whole row. It goes to the toggle, whose event
        // carries the new state to the handler.
        track.Owner.Add(new Button(toggle.OnButtonClick));
        return toggle;
    }
}

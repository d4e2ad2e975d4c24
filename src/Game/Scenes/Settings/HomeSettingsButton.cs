/*
 * The gear and its column share one root, and the column starts folded behind a click on the gear.
 * Three entries are on/off switches, exposed as properties so that their state can be set from
 * outside; the fourth opens the settings. Each click goes to the canvas manager, which is looked
 * up at that moment and so need not exist while this is built.
 */
namespace DoodleDuo;

/// <summary>Builds Home's gear and the column that folds out below it.</summary>
internal sealed class HomeSettingsButton
{
    private const float Size = 80;
    /// <summary>
    /// From one button's centre to the next, which leaves a gap of 94 - 80 = 14.
    /// </summary>
    private const float Pitch = 94;

    /// <summary>Wide enough to hide the captions of the buttons that it folds out over.</summary>
    private const float ColumnWidth = 132;

    private const float PressSeconds = 0.08f;

    public HomeSettingsButton(SceneObject parent)
    {
        Root = parent.Child("SettingsFold").Sized(Size, Size);
        // Four pitches, half a button and 16 make 432. The last button's centre lies at -40 - 8 -
        // 94 * 3.5 = -377, so its lower edge at -417 still fits.
        var column = Root.Card("Column", Theme.Cream, ColumnWidth, 4 * Pitch + Size / 2 + 16, 30).Owner.Pivoted(Anchor.Top).Hide();
        // Full width and no height, which is the folded state.
        column.Scale = Vector2.UnitX;
        // Presses between the entries must not reach the buttons underneath.
        column.BlocksPointer = true;
        Sound = Switch(column, 0, "Sound", "ui/sound", isOn => CanvasManager.Ins.OnSoundButtonClick(isOn));
        Music = Switch(column, 1, "Music", "ui/music", isOn => CanvasManager.Ins.OnMusicButtonClick(isOn));
        Vibration = Switch(column, 2, "Vibration", "ui/vibration", isOn => CanvasManager.Ins.OnVibroButtonClick(isOn));
        Entry(column, 3, "More", "ui/info", () => CanvasManager.Ins.OnSettingButtonClick());
        var gear = Root.IconButton("Settings", "ui/gear", Theme.Lilac, null, Size);
        // The effect takes the gear's first child as its icon, so this relies on the order in
        // which the button adds its children.
        gear.Clicked += Root.Add(new SettingButtonEffect { Icon = gear.Owner.Children[0], childButtonParent = column }).OnButtonClick;
    }

    public SceneObject Root { get; }

    public ButtonController Sound { get; }

    public ButtonController Music { get; }

    public ButtonController Vibration { get; }

    private static Button Entry(SceneObject column, int place, string name, string icon, Action? onClick) =>
        column.IconButton(name, icon, Theme.Sky, onClick, Size).At(Anchor.Top, 0, -Size / 2 - 8 - Pitch * (place + 0.5f));

    private static ButtonController Switch(SceneObject column, int place, string name, string icon, Action<bool> onFlip)
    {
        var button = Entry(column, place, name, icon, null).Owner;
        var slash = button.Icon("Off", "ui/off", 56).At(0, 3).Owner;
        // The controller's flag picks the state: "On" keeps the slash at scale 0, while "Off"
        // grows it from 0.5 to 1 in 0.08 seconds.
        var animator = button.Add(new StatePlayer(Look("On", 0), Look("Off", 1))
        {
            Choose = player => player.HasFlag(ButtonController.OnFlag) ? "On" : "Off",
        });
        var controller = button.Add(new ButtonController { IsHaveOnOff = true, animator = animator });
        controller.OnOffClick += onFlip;
        return controller;

        AnimationState Look(string state, float slashScale) =>
            new AnimationState(state, PressSeconds)
                .Track(scale => slash.Scaled(scale), (0, slashScale / 2), (PressSeconds, slashScale));
    }
}

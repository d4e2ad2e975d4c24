namespace DoodleDuo;

/// <summary>Builds Home, and keeps the parts that others switch.</summary>
internal sealed class HomeScreen
{
    public HomeScreen(SceneObject layer)
    {
        var frame = new PanelFrame(layer, "Home").AsPage("GameName");
        var buttons = frame.Root.Child("Buttons").Fill();
        buttons.TextButton("Play", "Next", null, Theme.Green, () => CanvasManager.Ins.OnPlayButtonClick()).At(0, -450);
        ChallengeButton = SpinButton = EventButton = SkinBadge = DecoBadge = SpinBadge = EventBadge = buttons.Child("Later");
        SoundButton = MusicButton = VibrationButton = new ButtonController();
        Panel = frame.Root.Add(new HomePanelController { Anim = frame.Anim, mainHomeButtons = buttons, ButtonRemoveAds = SkinBadge });
    }

    public HomePanelController Panel { get; }

    public SceneObject ChallengeButton { get; }

    public SceneObject SpinButton { get; }

    public SceneObject EventButton { get; }

    public SceneObject SkinBadge { get; }

    public SceneObject DecoBadge { get; }

    public SceneObject SpinBadge { get; }

    public SceneObject EventBadge { get; }

    public ButtonController SoundButton { get; }

    public ButtonController MusicButton { get; }

    public ButtonController VibrationButton { get; }
}

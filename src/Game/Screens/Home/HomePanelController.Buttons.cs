namespace DoodleDuo;

// The buttons around the room, which make way for the skin and decoration panels.
public sealed partial class HomePanelController
{
    public const float SideIn = 35;
    public const float TopIn = -18;

    private const float SideOut = -147;
    private const float TopOut = 80;
    private const float SlideSeconds = 0.1f;

    public required SceneObject mainHomeButtons;
    public required List<SceneObject> mainLeftButtons, mainRightButtons, mainTopButtons;

    /// <summary>The menu row, and behind it the start layout in use.</summary>
    public required List<SceneObject> mainScaleButtons;

    public required Layout specialButtonsGroup;

    /// <summary>The buttons are in, or on their way in.</summary>
    public bool IsHome = true;

    /// <returns>The slide, if there is one.</returns>
    public Timeline? TurnOnOffHomeButtons(bool OnOff, bool IsUseAnim)
    {
        IsHome = OnOff;
        var (side, top, scale) = OnOff ? (SideIn, TopIn, 1f) : (SideOut, TopOut, 0f);
        specialButtonsGroup.Enabled = false;
        IEnumerable<Tween> moves =
        [
            .. mainLeftButtons.Select(button => button.TweenX(side, SlideSeconds)),
            .. mainRightButtons.Select(button => button.TweenX(-side, SlideSeconds)),
            .. mainScaleButtons.Select(button => button.TweenScale(scale, SlideSeconds)),
            .. mainTopButtons.Select(button => button.TweenY(top, SlideSeconds)),
        ];
        var slide = new Timeline();
        foreach (var move in moves)
            slide.At(0, move.Linear());
        slide.At(OnOff ? 0 : SlideSeconds, () => ShowButtons(OnOff)).WhenDone(() => specialButtonsGroup.Enabled = true);
        if (IsUseAnim)
            return slide;
        slide.JumpTo(2 * SlideSeconds);
        return null;
    }

    private void ShowButtons(bool areShown)
    {
        mainHomeButtons.Show(areShown);

        // A loop that was built while they were away has left them all out.
        if (areShown && buttonSequence is not { IsAlive: true })
            RunEffect();
    }
}

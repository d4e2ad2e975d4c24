namespace DoodleDuo;

/// <summary>The root of a level's object. What lies over the characters has a second root, which dies with this one.</summary>
public sealed class LevelManager : Component
{
    private const float TextFadeSeconds = 0.5f;
    private const float RevealSeconds = 0.45f;
    private const float HintDotSpacing = 11;

    public required SceneObject foreground;

    /// <summary>The layers that show until the win, from it on, and with a challenge's closing clip.</summary>
    public required SceneObject[] beforeGroup, afterGroup, finaleGroup;

    /// <summary>How long a winning stroke must be before the difficulty is applied, in world units.</summary>
    public required float minLength;
    public required SceneObject hintParent;
    public SceneObject? preplayText;
    public float TextShowTime = 2;

    private static LineStyle LineMaterial => App.Content.Shared(static content => DataAssets.Load<LineStyle>(content, "Line"));

    public void OnStartPlay()
    {
        SetOpacity(beforeGroup, 1);
        SetOpacity([.. afterGroup, .. finaleGroup], 0);
        hintParent.Hide();
        if (preplayText != null)
        {
            preplayText.Opacity = 0;
            preplayText.TweenOpacity(1, TextFadeSeconds).Linear();
            Run(CRShowText());
        }

        foreach (var hint in hintParent.Children.Select(child => child.Get<DottedLine>()))
            (hint.Color, hint.Width, hint.Spacing) = (LineMaterial.Color, LineMaterial.Width, HintDotSpacing);
    }

    /// <summary>
    /// The clue's time runs only while no popup lies over the level: a player who first closes the greetings still gets to
    /// read it.
    /// </summary>
    private IEnumerable<Wait> CRShowText()
    {
        var shown = 0.0;
        while (shown < TextShowTime)
        {
            var start = App.Clock.Time;
            yield return Wait.Frame;
            if (App.Find<CanvasManager>() is not { popups.Count: > 0 })
                shown += App.Clock.Time - start;
        }

        TurnOffText();
    }

    public void TurnOffText() => preplayText?.TweenOpacity(0, TextFadeSeconds).Linear();

    public void Lower(float distance) => Owner.Position = foreground.Position = new Vector2(0, -distance);

    public void ShowSolved()
    {
        preplayText?.Hide();
        hintParent.Hide();

        // Slower to go than the new is to come, or a face or a basket that both have would be missing for a moment.
        foreach (var layer in beforeGroup)
            layer.TweenOpacity(0, RevealSeconds).Eased(Ease.Smooth);
        Reveal(afterGroup);
    }

    public void ShowFinale()
    {
        ShowSolved();
        Reveal(finaleGroup);
    }

    protected override void OnDestroyed() => foreground.Destroy();

    private static void SetOpacity(SceneObject[] layers, float opacity) => Array.ForEach(layers, layer => layer.Opacity = opacity);

    private static void Reveal(SceneObject[] layers) => Array.ForEach(layers, layer => layer.TweenOpacity(1, RevealSeconds));
}

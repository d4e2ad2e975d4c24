namespace DoodleDuo;

/// <summary>The opening story: its panels fade in one by one, a tap hurries them, and the last tap starts the first level.</summary>
public sealed class TutorialController : Component
{
    public const string PlayedKey = "IsPlayStory";

    private const float SecondsPerPanel = 3;
    private const float FadeSeconds = 2;
    private const float PromptFadeSeconds = 0.5f;

    public required List<SceneObject> tutorialStory;
    public required Label ContinueText;

    private Timeline? anim;

    /// <summary>The fades finished so far.</summary>
    private int curStep;

    public void OnClick()
    {
        if (curStep < tutorialStory.Count)
        {
            anim?.JumpTo(SecondsPerPanel * curStep + FadeSeconds);
            return;
        }

        App.Prefs.SetInt(PlayedKey, 1);
        Owner.Hide();
        CanvasManager.Ins.OnPlayButtonClick();
        GameAds.ShowBanner();
    }

    protected override void OnFirstFrame()
    {
        ContinueText.Color = Color.White.WithAlpha(0);
        anim = new Timeline();
        foreach (var (i, panel) in tutorialStory.Index())
        {
            panel.Opacity = 0;
            anim.At(SecondsPerPanel * i, panel.TweenOpacity(1, FadeSeconds).Linear().WhenDone(() => curStep++));
        }

        anim.WhenDone(() => ContinueText.TweenAlpha(1, PromptFadeSeconds).Linear().Forever(backAndForth: true));
    }

    protected override void OnDeactivate() => ContinueText.Owner.KillTweens();
}

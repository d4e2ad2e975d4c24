namespace DoodleDuo;

/// <summary>The loading screen: half of its bar is a fixed two seconds, and the other half is the real load.</summary>
public sealed class LoadingSceneManager : Component
{
    public const string GameScene = "GameScene";

    private const int FrameRate = 60;
    private const float Half = 0.5f;
    private const float FirstHalfSeconds = 2;

    public required Visual loadingBar;
    public required Label progressText;

    protected override void OnFirstFrame()
    {
        App.Runtime.TargetFrameRate = FrameRate;
        ShowProgress(0);
        Run(Loading());
    }

    private IEnumerable<Wait> Loading()
    {
        yield return Wait.For(Tweens.Value(0, Half, FirstHalfSeconds, ShowProgress));
        var load = App.Stage.Load(GameScene);
        while (!load.IsDone)
        {
            ShowProgress(Half + load.Progress * Half);
            yield return Wait.Frame;
        }
    }

    private void ShowProgress(float share)
    {
        loadingBar.FillAmount = share;
        progressText.Text = $"{MathF.Round(share * 100)}%";
    }
}

/*
 * Shows held and needed tokens as text and a bar, and counts up to each new total. Show records
 * what it draws in the shown field, and the next count starts from there. A running count is
 * jumped to its end before another begins or when the box is deactivated.
 */
namespace DoodleDuo;

/// <summary>The box on the play screen that counts the tokens toward the next tier.</summary>
public sealed class GamePlayEventBoxController : Component
{
    private const float SecondsPerToken = 0.06f;

    public required Visual progressBar;
    public required Label progressNum;

    private (int Held, int Need) shown;
    private Timeline? counting;

    private static DynamicDataManager Progress => DynamicDataManager.Ins;

    public void OnClick() => CanvasManager.Ins.OnToEventClick();

    public void OnTokenNumChange(bool IsNextLevel)
    {
        FinishCounting();
        int held = Progress.GetCurTokenDisplayNum(), need = Progress.GetCurTokenNeed();
        // A hidden box takes the new numbers at once. On a new tier, going from 8/10 to 3/20 first
        // fills 8 to 10, then counts 0 to 3 of 20.
        if (!Owner.IsShown)
            Show(held, need);
        else if (IsNextLevel)
            counting = new Timeline(Owner).Then(Count(shown.Held, shown.Need, shown.Need)).Then(Count(0, held, need));
        else
            counting = new Timeline(Owner).Then(Count(shown.Held, held, need));
    }

    protected override void OnFirstFrame() => Progress.OnTokenNumChange += OnTokenNumChange;

    protected override void OnActivate()
    {
        progressBar.Owner.Show(!Progress.CheckIsTopTier());
        Show(Progress.GetCurTokenDisplayNum(), Progress.GetCurTokenNeed());
    }

    protected override void OnDeactivate() => FinishCounting();

    private void FinishCounting() => counting?.JumpTo(float.MaxValue);

    /// <summary>
    /// A total that falls gets a duration of zero, not a negative one.
    /// </summary>
    private Tween Count(int from, int to, int need) =>
        Tweens.Value(from, to, Math.Max(to - from, 0) * SecondsPerToken, held => Show(held, need)).Linear();

    private void Show(float held, int need)
    {
        shown = ((int)held, need);
        progressNum.Text = $"{shown.Held}/{need}";
        progressBar.FillAmount = held / need;
    }
}

/*
 * Follows the coin balance and runs the label to each new value over one second. The first balance
 * is written outright, either on activation if the data is loaded or by the routine that waits for
 * it. IsInit marks that first write.
 */
namespace DoodleDuo;

/// <summary>A label that shows the coin balance, and counts its way to each new one.</summary>
public sealed class HintNumTextController : Component
{
    private const float CountSeconds = 1;

    public required Label NumText;

    private bool IsInit;
    private int shown;

    public void UpdateNumText(int num)
    {
        // Only one count may write the label. The shown field follows every number drawn, so the
        // next count sets off from it.
        Tweens.KillTagged(this);
        if (IsInit && Owner.IsShown)
            Tweens.Value(0, 1, CountSeconds, Counting(shown, num)).Linear().Tagged(this);
        else
            Show(num);
        IsInit = true;
    }

    protected override void OnActivate()
    {
        if (!IsInit && App.Find<DynamicDataManager>() is { IsDataLoaded: true } progress)
            UpdateNumText(progress.numCoin);
    }

    protected override void OnFirstFrame()
    {
        DynamicDataManager.Ins.OnCoinNumChange += UpdateNumText;
        Run(ShowOnceLoaded());
    }

    private IEnumerable<Wait> ShowOnceLoaded()
    {
        yield return DynamicDataManager.UntilLoaded;
        UpdateNumText(DynamicDataManager.Ins.numCoin);
    }

    /// <summary>
    /// From 100 to 150, a share of 0.5 shows 125. The product is taken in double because float
    /// would round large differences and could miss the final balance.
    /// </summary>
    private Action<float> Counting(int from, int to) => share => Show(from + (int)((to - from) * (double)share));

    private void Show(int balance) => NumText.Text = $"{shown = balance}";
}

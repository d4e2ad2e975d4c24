using System.Globalization;

namespace LocalServices;

/// <summary>
/// A full-screen ad and its countdown. A rewarded one can be left at any time; an interstitial only when the count is over.
/// </summary>
internal sealed class AdSpot : Takeover
{
    private const int RewardedSeconds = 5;
    private const int InterstitialSeconds = 2;

    public required bool isRewarded;
    public required Label count;
    public required Label status;
    public required Visual progress;
    public required SceneObject doneMark;
    public required SceneObject closeButton;

    private bool isOver;
    private bool isClosing;

    public event Action? Clicked;

    public event Action? Earned;

    public event Action? Closed;

    public void Click() => Clicked?.Invoke();

    public void Close()
    {
        if (isClosing || !(isRewarded || isOver))
            return;
        isClosing = true;

        // It holds the input until the game has heard of it, so that no press comes between the ad and its reward.
        this.Later(() =>
        {
            Leave();
            Closed?.Invoke();
        });
    }

    protected override void OnBackKey() => Close();

    protected override void OnWake() => Run(CRCountDown());

    private IEnumerable<Wait> CRCountDown()
    {
        var seconds = isRewarded ? RewardedSeconds : InterstitialSeconds;
        status.Term = isRewarded ? "AdWatchForReward" : "AdBreak";
        closeButton.Show(isRewarded);
        progress.FillAmount = 0;
        progress.TweenFill(1, seconds).Linear();
        for (var left = seconds; left > 0; left--)
        {
            count.Text = left.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(1);
        }

        Finish();
    }

    private void Finish()
    {
        isOver = true;
        count.Owner.Hide();
        doneMark.Show();
        status.Term = isRewarded ? "AdRewardEarned" : "AdCanClose";
        progress.Color = Look.Green;
        closeButton.Show().Get<Box>().Color = Look.Green;
        closeButton.TweenScale(1.12f, 0.45f).Eased(Ease.Smooth).Forever(backAndForth: true);
        if (isRewarded)
            Earned?.Invoke();
    }
}

namespace DoodleDuo;

public sealed partial class CoinEffect
{
    /// <summary>The size of the usual shower, whatever the amount paid.</summary>
    public const int CoinPieces = 20;

    private const float CoinReach = 0.75f;
    private const float CoinSpreadSeconds = 0.3f;

    /// <summary>A shower has brought the bar out, and it has not gone yet.</summary>
    private bool IsPreRun;

    /// <summary>
    /// Flips at every end of a shower, and at the start of one that finds the bar out. So the end of the last one always sets
    /// it, and the bar goes when it then stays set.
    /// </summary>
    private bool IsStartTurnOff;

    /// <param name="startPos">In the world; zero stands for this object's centre.</param>
    /// <param name="IsShowBar">Shows the coin bar until a moment after the last such effect has ended.</param>
    public void PlayEffect(Action? OnComplete, Vector2 startPos = default, bool IsShowBar = false, int num = CoinPieces)
    {
        if (IsShowBar)
            HoldCoinBar();
        Run(CRCollectSounds(num / Quadrants));

        var shower = new Timeline(Owner);
        foreach (var offset in Burst(num, CoinReach))
        {
            var coin = GetCoin();
            if (startPos != Vector2.Zero)
                coin.WorldPosition = startPos;
            shower.At(0, Flight(coin, offset, CoinSpreadSeconds, coinTarget));
        }

        shower.WhenDone(IsShowBar ? OnComplete + (() => Run(CRReleaseCoinBar())) : OnComplete);
    }

    private static IEnumerable<Wait> CRCollectSounds(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (GameData.Ins.collect_sound)
                SoundManager.Ins.PlayAudioClip(SoundId.Coin, CollectVolume);
            yield return Wait.Seconds(CoinSpreadSeconds / count);
        }
    }

    private void HoldCoinBar()
    {
        coinBar.Show();
        IsStartTurnOff = IsPreRun && !IsStartTurnOff;
        IsPreRun = true;
    }

    private IEnumerable<Wait> CRReleaseCoinBar()
    {
        IsStartTurnOff = !IsStartTurnOff;
        var due = App.Clock.Time + BarLingerSeconds;
        yield return Wait.Until(() => !IsStartTurnOff || App.Clock.Time >= due);
        if (!IsStartTurnOff)
            yield break;
        coinBar.Hide();
        IsPreRun = IsStartTurnOff = false;
    }
}

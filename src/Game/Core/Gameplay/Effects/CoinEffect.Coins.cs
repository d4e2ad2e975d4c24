namespace DoodleDuo;

public sealed partial class CoinEffect
{
    /// <summary>The size of the usual shower, whatever the amount paid.</summary>
    public const int CoinPieces = 20;

    private const float CoinReach = 0.75f;
    private const float CoinSpreadSeconds = 0.3f;

    private int effectsWithBar;
    private Tween? barHiding;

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

        shower.WhenDone(IsShowBar ? OnComplete + ReleaseCoinBar : OnComplete);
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
        effectsWithBar++;
        barHiding?.Kill();
        coinBar.Show();
    }

    private void ReleaseCoinBar()
    {
        if (--effectsWithBar == 0)
            barHiding = new Timeline(Owner).ThenWait(BarLingerSeconds).Then(() => coinBar.Hide());
    }
}

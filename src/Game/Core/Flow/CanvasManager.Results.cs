namespace DoodleDuo;

// What a win pays, and the buttons that take it.
public sealed partial class CanvasManager
{
    public const int WinNormalCoin = 5;
    public const int WinAdsCoin = 20;
    public const int WinNormalToken = 5;
    public const int WinAdsToken = 20;

    /// <summary>The level was won, and not skipped.</summary>
    public bool IsWin;

    /// <summary>The video was watched for this win.</summary>
    public bool Isx4Coins;

    private int WinCoins => Isx4Coins ? WinAdsCoin : WinNormalCoin;

    private int WinTokens => Isx4Coins ? WinAdsToken : WinNormalToken;

    /// <param name="IsNext">False for the "No thanks" buttons.</param>
    public void OnNextButtonClick(bool IsNext)
    {
        if (!TakePress())
            return;
        if (giftBox.IsActive)
            PayWin(true, IsNext ? NextButton.WorldPosition : NoThanksButtonPosition(), WinTokenIcon.IsActive, GoToNextLevel);
        else
            GoToNextLevel();
    }

    public void Onx4ButtonClick()
    {
        if (!TakePress())
            return;
        OfferLevelVideo("x4", "coin", ifLate: () => Progress.GetCoin(WinAdsCoin - WinNormalCoin), reward: () =>
        {
            Isx4Coins = true;
            Game.NeedShowAds = false;
            PayWin(true, Claimx4ButtonPosition(), LiveEvent.PaysTokens, GoToNextLevel);
            HideVideoOffer();
        });
    }

    /// <summary>Pays a first clear and goes on, once any tokens have landed.</summary>
    private void PayWin(bool flies, Vector2 from, bool withTokens, Action goOn, int extraCoins = 0)
    {
        Lock();
        Progress.GetCoin(WinCoins + extraCoins, flies, from);
        if (withTokens)
            Progress.OnTokenGet(WinTokens, flies, from, goOn, false);
        else
            goOn();
    }
}

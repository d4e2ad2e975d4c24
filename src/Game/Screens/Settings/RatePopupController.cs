/*
 * Stores the rated flag on the tap itself, whether or not a store page opens.
 */
namespace DoodleDuo;

public sealed class RatePopupController : BasePopupController
{
    public const string RatedKey = "IsRated";

    public void OnStarsClick()
    {
        App.Prefs.SetInt(RatedKey, 1);
        GameAds.RateGame();
        OnCloseButtonClick();
    }
}

namespace DoodleDuo;

public sealed class NoRewardAdsPopupController : BasePopupController;

namespace DoodleDuo;

/// <summary>Says that no rewarded video is ready.</summary>
public sealed class NoRewardAdsPopupController : BasePopupController;

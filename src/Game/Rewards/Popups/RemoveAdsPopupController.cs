namespace DoodleDuo;

public sealed class RemoveAdsPopupController : BasePopupController;

namespace DoodleDuo;

public sealed class NotEnoughCoinPopupController : BasePopupController;

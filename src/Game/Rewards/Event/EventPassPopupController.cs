namespace DoodleDuo;

public sealed class EventPassPopupController : BasePopupController;

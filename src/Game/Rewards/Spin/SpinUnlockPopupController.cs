namespace DoodleDuo;

public sealed class SpinUnlockPopupController : BasePopupController;

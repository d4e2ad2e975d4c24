namespace DoodleDuo;

public sealed class SocialLoginPopupController : BasePopupController;

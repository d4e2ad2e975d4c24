namespace DoodleDuo;

public sealed class LanguagePopupController : BasePopupController;

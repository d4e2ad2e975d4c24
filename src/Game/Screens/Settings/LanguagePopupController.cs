namespace DoodleDuo;

public sealed class LanguagePopupController : BasePopupController
{
    /// <summary>English is the one language, and it is chosen already.</summary>
    public void OnLangSelect(int id) { }
}

namespace DoodleDuo;

/// <summary>Shown past the last level.</summary>
public sealed class ComingSoonPopupController : BasePopupController;

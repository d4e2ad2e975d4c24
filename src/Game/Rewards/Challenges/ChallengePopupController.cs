namespace DoodleDuo;

public sealed class ChallengePopupController : BasePopupController;

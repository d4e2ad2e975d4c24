namespace DoodleDuo;

public sealed class SpinPopupController : BasePopupController
{
    public const string SpinCountKey = "TotalSpinCount";
}

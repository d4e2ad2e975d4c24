namespace DoodleDuo;

public sealed class RatePopupController : BasePopupController
{
    public const string RatedKey = "IsRated";
}

namespace DoodleDuo;

public sealed class PolicyPopup : Kelvo.UI.BaseUIMenu
{
    public required Button ButtonOk;
}

namespace DoodleDuo;

public sealed class DecoPanelController : BasePanelController
{
    public Tween TurnOn(int Id, Action? OnStart, Action? OnComplete) => TurnOn(OnStart, OnComplete);
    public void OnCataButtonClick(int cataId) { }
    public void UpdateItem() { }
    public void StartSetDeco() { }
    public void SetDecoNoEffect(DecoCataType cata, int decoId) { }
}

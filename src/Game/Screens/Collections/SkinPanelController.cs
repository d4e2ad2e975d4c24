namespace DoodleDuo;

public sealed class SkinPanelController : BasePanelController
{
    public Tween TurnOn(CharType character, CataType cata, Action? OnStart, Action? OnComplete) => TurnOn(OnStart, OnComplete);
    public void OnSkinTypeSelect(CharType character, CataType cata) { }
    public void UpdateItem() { }
    public void SetSkinNoEffect(CharType character, CataType cata, int skinId) { }
}

namespace DoodleDuo;

/// <summary>Lets a button open the skin panel on one character and category.</summary>
public sealed class ToSkinButtonClick : Component
{
    public CharType character;
    public CataType cata;

    public void OnButtonClick() => CanvasManager.Ins.OnSkinButtonClick(character, cata);
}

namespace Kelvo.UI;

/// <summary>A higher layer is drawn over a lower one.</summary>
public enum eUILayer
{
    Background,
    Menu,
    Popup,
    AlwaysOnTop,
}

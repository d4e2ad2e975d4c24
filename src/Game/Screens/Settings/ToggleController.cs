/*
 * Keeps a switch's state and look in step. A tap goes through OnButtonClick, which flips both and
 * then tells the listeners, while a direct SetOnOff call raises no event.
 */
namespace DoodleDuo;

/// <summary>A sliding switch.</summary>
public class ToggleController : Component
{
    public required Visual bg;
    public required SceneObject point;
    public required Vector2 OnPos, OffPos;

    /// <summary>The track's two looks.</summary>
    public required Color OnSprite, OffSprite;
    public bool IsOn;

    public event Action<bool>? OnOffClick;

    /// <summary>Changes the look only.</summary>
    public void SetOnOff(bool IsOn)
    {
        this.IsOn = IsOn;
        (bg.Color, point.Position) = IsOn ? (OnSprite, OnPos) : (OffSprite, OffPos);
    }

    public virtual void OnButtonClick()
    {
        // SetOnOff runs first, so listeners receive the new state.
        SetOnOff(!IsOn);
        OnOffClick?.Invoke(IsOn);
    }
}

namespace Engine;

/// <summary>A component that hears drags and wheel turns on its object or below it.</summary>
public interface IDragListener
{
    void OnBeginDrag(Touch touch);

    void OnDrag(Touch touch);

    void OnEndDrag(Touch touch);

    /// <param name="notches">Positive away from the player.</param>
    void OnWheel(float notches) { }
}

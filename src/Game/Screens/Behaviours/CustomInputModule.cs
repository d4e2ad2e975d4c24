namespace DoodleDuo;

/// <summary>Looks up what the engine knows about a pointer.</summary>
public sealed class CustomInputModule : Component
{
    /// <summary>Null once the pointer has been lifted.</summary>
    public Touch? GetLastPointerEventDataPublic(long id) => App.Input.Touches.FirstOrDefault(touch => touch.Id == id);

    public Touch GetTouchPointerEventDataPublic(Touch touch) => GetLastPointerEventDataPublic(touch.Id) ?? touch;
}

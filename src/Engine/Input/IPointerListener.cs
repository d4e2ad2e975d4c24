namespace Engine;

/// <summary>A component that hears presses on its object, or on a descendant without a listener of its own.</summary>
public interface IPointerListener
{
    void OnPress(Touch touch) { }

    /// <summary>The press is over: lifted anywhere, lost, or turned into a drag.</summary>
    void OnRelease(Touch touch) { }

    /// <summary>The held pointer left the object, or came back.</summary>
    void OnHeldOver(bool isOver) { }

    /// <summary>Lifted on the object that was pressed.</summary>
    void OnClick(Touch touch) { }
}

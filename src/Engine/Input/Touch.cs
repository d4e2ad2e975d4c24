namespace Engine;

/// <summary>One finger, or the left mouse button, in this frame.</summary>
public sealed class Touch
{
    internal Touch(long id) => Id = id;

    public long Id { get; }

    public TouchStage Stage { get; internal set; }

    /// <summary>On the canvas.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal init; }

    /// <summary>Every place it was reported at in this frame, in order. A mouse reports far more often than we draw.</summary>
    public List<Vector2> Trail { get; } = [];

    /// <summary>It began on something that blocks the pointer.</summary>
    public bool IsOnUI => Pressed != null;

    internal SceneObject? Pressed { get; set; }

    /// <summary>The object whose pointer listeners heard the press.</summary>
    internal SceneObject? Listener { get; set; }

    internal SceneObject? Dragged { get; set; }

    internal bool IsOverListener { get; set; }
}

namespace Engine;

public enum TouchStage
{
    Pressed,
    Moved,
    Resting,
    Lifted,

    /// <summary>Taken away without a lift, as when the window loses focus.</summary>
    Lost,
}

namespace Engine;

/// <summary>
/// Scales a screen that was laid out for the canvas to its parent's width or height. Directly on the stage, which keeps the
/// canvas's shape in any window, both come to the same.
/// </summary>
public sealed class CanvasFit : Component
{
    /// <summary>0 follows the width, 1 the height.</summary>
    public float Match { get; set; }

    protected internal override void OnFrame()
    {
        var room = Owner.Parent!.Extent;
        Owner.Scaled(float.Lerp(room.X / Stage.Width, room.Y / Stage.Height, Match));
    }
}

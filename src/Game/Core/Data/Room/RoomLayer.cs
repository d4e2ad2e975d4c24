namespace DoodleDuo;

/// <summary>The place of one category's picture, which is drawn at its natural size.</summary>
public sealed class RoomLayer
{
    public DecoCataType cata;

    /// <summary>The picture's centre, from the left edge of the canvas.</summary>
    public float x;

    /// <summary>The picture's bottom edge, from the top of the canvas, as in the art files.</summary>
    public float y;

    /// <summary>A picture of this height takes the standard time to wipe in.</summary>
    public float height;
}

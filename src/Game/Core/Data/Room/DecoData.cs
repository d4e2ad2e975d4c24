namespace DoodleDuo;

/// <summary>One decoration.</summary>
public sealed class DecoData : CollectionItem
{
    /// <summary>Its index in its category.</summary>
    public int id;

    /// <summary>Its picture in the room. Without one the layer is hidden.</summary>
    public Sprite? Show;
}

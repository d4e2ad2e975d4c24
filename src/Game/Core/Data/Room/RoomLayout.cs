namespace DoodleDuo;

/// <summary>Where the room's pictures go.</summary>
public sealed class RoomLayout
{
    /// <summary>One for each category, from back to front.</summary>
    public List<RoomLayer> layers = [];

    public RoomLayer Find(DecoCataType cata) => layers.First(layer => layer.cata == cata);
}

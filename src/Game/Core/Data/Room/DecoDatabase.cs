namespace DoodleDuo;

/// <summary>Everything the room can be furnished with.</summary>
public sealed class DecoDatabase
{
    /// <summary>In the order of <see cref="DecoCataType"/>.</summary>
    public List<DecoCataData> decoCataDatas = [];

    public DecoCataData Category(DecoCataType cata) => decoCataDatas[(int)cata];

    public DecoData Find(DecoCataType cata, int id) => Category(cata).decoDatas[id];
}

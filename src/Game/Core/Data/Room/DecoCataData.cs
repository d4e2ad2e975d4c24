namespace DoodleDuo;

/// <summary>The choices for one layer of the room. Item 0 is owned and in use from the start.</summary>
public sealed class DecoCataData
{
    public DecoCataType cata;
    public List<DecoData> decoDatas = [];
}

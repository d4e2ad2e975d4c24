namespace DoodleDuo;

/// <summary>The kind of a candidate for the chapter gift.</summary>
public enum RemoteGiftType
{
    Skin,
    Deco,
}

namespace Engine;

public enum NetworkKind
{
    None,
    MobileData,

    /// <summary>Wired or Wi-Fi.</summary>
    Local,
}

namespace Kelvo.RemoteServices;

public enum ValueSource
{
    /// <summary>Nobody has given the key a value.</summary>
    Static,
    Default,
    Remote,
}

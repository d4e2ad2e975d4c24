namespace Kelvo.RemoteServices;

/// <summary>The names travel to analytics.</summary>
public enum FetchFailure
{
    Invalid,
    Throttled,
    Error,
}

namespace Kelvo.RemoteServices;

/// <param name="ThrottledUntil">When the service takes requests again, after <see cref="FetchFailure.Throttled"/>.</param>
public sealed record FetchResult(FetchStatus Status, FetchFailure Reason = default, DateTimeOffset ThrottledUntil = default)
{
    public static readonly FetchResult Success = new(FetchStatus.Success);
    public static readonly FetchResult Error = new(FetchStatus.Failure, FetchFailure.Error);
}

namespace Kelvo.RemoteServices;

/// <param name="Token">The address under which push messages reach this installation.</param>
public sealed record PushToken(string Token);

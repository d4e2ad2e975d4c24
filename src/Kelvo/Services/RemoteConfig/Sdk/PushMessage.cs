/*
 * Carries one push message, which PushMessaging hands to its subscribers unchanged.
 */
namespace Kelvo.RemoteServices;

public sealed record PushMessage(string From, IReadOnlyDictionary<string, string> Data);

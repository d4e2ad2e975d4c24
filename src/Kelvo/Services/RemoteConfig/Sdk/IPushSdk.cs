namespace Kelvo.RemoteServices;

/// <summary>The suite's push messaging. Its events may come on any thread.</summary>
public interface IPushSdk
{
    event Action<PushToken>? TokenReceived;

    event Action<PushMessage>? MessageReceived;
}

using System.Security.Cryptography;
using Kelvo.RemoteServices;

namespace LocalServices;

/// <summary>The names that the services know this installation by. They are derived from the device's id, so none is stored.</summary>
internal sealed class LocalInstallation(string deviceId) : IInstallationsSdk, IPushSdk
{
    private const int IdBytes = 16;

    /// <summary>The token never changes, so a listener hears it once, on subscribing.</summary>
    public event Action<PushToken>? TokenReceived
    {
        add => value?.Invoke(new PushToken(Derive("push")));
        remove { }
    }

    /// <summary>Never raised: no server knows the token.</summary>
    public event Action<PushMessage>? MessageReceived
    {
        add { }
        remove { }
    }

    public string AttributionId => Derive("attribution");

    public Task<string> GetIdAsync() => Task.FromResult(Derive("installation"));

    public Task<string> GetTokenAsync(bool forceRefresh) => Task.FromResult(Derive("authorisation"));

    private string Derive(string purpose) =>
        Convert.ToHexStringLower(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes($"{purpose}:{deviceId}")), 0, IdBytes);
}

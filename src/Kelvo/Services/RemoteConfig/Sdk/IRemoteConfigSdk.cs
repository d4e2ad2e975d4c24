namespace Kelvo.RemoteServices;

/// <summary>The suite's remote configuration.</summary>
public interface IRemoteConfigSdk
{
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    Task<FetchResult> FetchAsync();

    /// <summary>Makes the values of the last successful fetch the ones that <see cref="GetValue"/> gives.</summary>
    void Activate();

    RemoteValue GetValue(string key);
}

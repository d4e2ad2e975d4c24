namespace Kelvo.RemoteServices;

/// <summary>The suite's name for this installation of the game.</summary>
public interface IInstallationsSdk
{
    Task<string> GetIdAsync();

    Task<string> GetTokenAsync(bool forceRefresh);
}

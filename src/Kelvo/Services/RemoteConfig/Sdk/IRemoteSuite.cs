namespace Kelvo.RemoteServices;

/// <summary>
/// The suite behind product analytics, remote configuration, push messages and the installation id. None of those may be
/// used until its check has passed: see <see cref="RemoteServicesInstance"/>.
/// </summary>
public interface IRemoteSuite
{
    /// <summary>Checks that the device has what the suite needs, and mends what it can.</summary>
    Task<DependencyStatus> CheckDependenciesAsync();
}

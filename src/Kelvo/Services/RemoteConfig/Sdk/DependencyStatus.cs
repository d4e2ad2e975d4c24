/*
 * Available alone lets the remote services start; a check that throws counts as Unknown.
 */
namespace Kelvo.RemoteServices;

public enum DependencyStatus
{
    Available,
    Missing,
    Outdated,
    Unknown,
}

/*
 * Tells how a fetch ended; only Success gets its values activated.
 */
namespace Kelvo.RemoteServices;

public enum FetchStatus
{
    Success,
    Failure,
    Pending,
}

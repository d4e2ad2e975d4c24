/*
 * Tells whether the machine is offline, on mobile data or on another link, from a cached answer
 * that is renewed only when Kind is read after it has gone stale.
 */
using System.Net.NetworkInformation;
using Kelvo;

namespace DoodleDuo.Desktop;

/// <summary>How the machine reaches the services. Asking the system is slow, so an answer is kept for a while.</summary>
internal sealed class NetworkWatch
{
    private const long KeepMilliseconds = 5000;

    /// <summary>
    /// In TickCount64 milliseconds; it starts at 0 so that the first read asks.
    /// </summary>
    private long staleAt;

    public NetworkKind Kind
    {
        get
        {
            if (Environment.TickCount64 < staleAt)
                return field;
            staleAt = Environment.TickCount64 + KeepMilliseconds;
            return field = ServiceSettings.Current.IsAllLocal ? NetworkKind.Local : AskSystem();
        }
    }

    private static NetworkKind AskSystem()
    {
        var kinds = NetworkInterface.GetAllNetworkInterfaces()
            .Where(link => link.OperationalStatus == OperationalStatus.Up && link.NetworkInterfaceType != NetworkInterfaceType.Loopback)
            .Select(link => link.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2
                ? NetworkKind.MobileData
                : NetworkKind.Local);
        // Max goes by the enum's numeric order, which decides between several links; with none up,
        // DefaultIfEmpty keeps Max from throwing.
        return kinds.DefaultIfEmpty(NetworkKind.None).Max();
    }
}

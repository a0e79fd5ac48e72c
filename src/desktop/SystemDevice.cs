/*
 * The network's state is worked out once at construction and again on each change event, and
 * readers get the stored result.
 */
using System.Net.NetworkInformation;
using Kivra.Core;

namespace Kivra.Desktop;

/// <summary>This computer. Its network is looked at when the system reports a change, so that asking costs the main loop nothing.</summary>
public sealed class SystemDevice : IDevice
{
    /// <summary>
    /// Volatile because the change events arrive on other threads than the reader's.
    /// </summary>
    volatile Reachability reachability = Look();

    public SystemDevice(string id)
    {
        Id = id;
        NetworkChange.NetworkAddressChanged += (_, _) => reachability = Look();
        NetworkChange.NetworkAvailabilityChanged += (_, _) => reachability = Look();
    }

    public string Id { get; }

    public string Name => Environment.MachineName;

    public Reachability Reachability => reachability;

    static Reachability Look()
    {
        // An interface counts unless it is down or loopback, so one of unknown status counts too.
        var links = NetworkInterface.GetAllNetworkInterfaces()
            .Where(link => link is { OperationalStatus: not OperationalStatus.Down, NetworkInterfaceType: not NetworkInterfaceType.Loopback })
            .Select(link => link.NetworkInterfaceType).ToList();
        // Must come first: TrueForAll holds for an empty list and would report a carrier network.
        // Mobile broadband beside Ethernet gives LocalNetwork.
        if (links.Count == 0) return Reachability.NotReachable;
        return links.TrueForAll(type => type is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2)
            ? Reachability.CarrierDataNetwork
            : Reachability.LocalNetwork;
    }
}

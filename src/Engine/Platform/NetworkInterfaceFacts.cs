using System.Net;
using System.Net.NetworkInformation;

namespace DoubleTake.Engine.Platform;

/// <summary>What reachability needs to know of one network interface.</summary>
internal sealed record NetworkInterfaceFacts(NetworkInterfaceType Type, OperationalStatus Status, IReadOnlyList<IPAddress> Addresses)
{
    /// <summary>The facts of every interface of this machine.</summary>
    public static IEnumerable<NetworkInterfaceFacts> OfThisMachine() =>
        NetworkInterface.GetAllNetworkInterfaces().Select(network => new NetworkInterfaceFacts(
            network.NetworkInterfaceType,
            network.OperationalStatus,
            [.. network.GetIPProperties().UnicastAddresses.Select(a => a.Address)]));
}

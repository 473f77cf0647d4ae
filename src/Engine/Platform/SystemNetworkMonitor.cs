using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace DoubleTake.Engine.Platform;

/// <summary>
/// Reads reachability from the machine's network interfaces: the network counts as reachable when an interface
/// other than loopback is up and has an address beyond its own link. A state can be forced, for tests and for
/// trying the game's offline screens.
/// </summary>
public sealed class SystemNetworkMonitor : INetworkMonitor
{
    private readonly Func<IEnumerable<NetworkInterfaceFacts>> _interfaces;
    private NetworkReachability? _forced;

    public SystemNetworkMonitor()
        : this(NetworkInterfaceFacts.OfThisMachine)
    {
    }

    internal SystemNetworkMonitor(Func<IEnumerable<NetworkInterfaceFacts>> interfaces) => _interfaces = interfaces;

    /// <inheritdoc />
    public NetworkReachability Reachability => _forced ?? Measure();

    /// <summary>Makes <see cref="Reachability"/> answer <paramref name="state"/>; null goes back to measuring.</summary>
    public void Force(NetworkReachability? state) => _forced = state;

    private NetworkReachability Measure()
    {
        NetworkInterfaceFacts[] usable;
        try
        {
            usable = [.. _interfaces().Where(IsUsable)];
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
        if (usable.Length == 0)
        {
            return NetworkReachability.NotReachable;
        }
        return usable.All(i => i.Type is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp)
            ? NetworkReachability.ViaCarrierData
            : NetworkReachability.ViaLocalArea;
    }

    private static bool IsUsable(NetworkInterfaceFacts network) =>
        // Linux reports many live interfaces as Unknown rather than Up.
        network.Status is OperationalStatus.Up or OperationalStatus.Unknown
        && network.Type != NetworkInterfaceType.Loopback
        && network.Addresses.Any(IsRoutable);

    private static bool IsRoutable(IPAddress address) =>
        !IPAddress.IsLoopback(address)
        && !(address.AddressFamily == AddressFamily.InterNetworkV6 && address.IsIPv6LinkLocal)
        // 169.254.x.x: a link-local address, given when no network handed one out.
        && !(address.AddressFamily == AddressFamily.InterNetwork && address.GetAddressBytes() is [169, 254, ..]);
}

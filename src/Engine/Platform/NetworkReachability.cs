namespace DoubleTake.Engine.Platform;

/// <summary>Whether the network can be reached, and how.</summary>
public enum NetworkReachability
{
    /// <summary>No network interface is up.</summary>
    NotReachable,

    /// <summary>Through a mobile data link.</summary>
    ViaCarrierData,

    /// <summary>Through a local network: Ethernet or Wi-Fi.</summary>
    ViaLocalArea,
}

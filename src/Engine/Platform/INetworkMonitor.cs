namespace DoubleTake.Engine.Platform;

/// <summary>Tells whether the network can be reached.</summary>
public interface INetworkMonitor
{
    /// <summary>The state now. Cheap enough to ask on a button press; not meant for every frame.</summary>
    NetworkReachability Reachability { get; }
}

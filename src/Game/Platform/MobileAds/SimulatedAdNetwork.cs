using DoubleTake.Engine.Scene;

namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>Starts the simulated ad service when its object wakes, showing on the <see cref="AdScreen"/> beside it, and stops it with the object.</summary>
public sealed class SimulatedAdNetwork : Component
{
    public SimulatedNetworkSettings settings = SimulatedNetworkSettings.Default;

    /// <summary>The seed of the network's fill and revenue draws; 0 for a different run each time.</summary>
    public int seed;

    protected override void Awake()
    {
        Owner.DontDestroyOnLoad();
        var screen = GetComponent<AdScreen>() ?? throw new InvalidOperationException("The simulated ad network needs an AdScreen on its object.");
        MobileAds.service = new SimulatedAdService(settings, MainThreadDispatcher.Of(World!), screen, seed != 0 ? seed : Environment.TickCount);
    }

    protected override void OnDestroy()
    {
        if (MobileAds.service?.screen == GetComponent<AdScreen>())
        {
            MobileAds.service = null;
        }
    }
}

using DoubleTake.Engine.Scene;
using Quarnet;

namespace DoubleTake.Game.Platform;

/// <summary>Starts the desktop stand-in of the ad facade from the ad settings, and binds the ad clock, when the start scene wakes.</summary>
public sealed class StandInServices : Component
{
    public GamePlatform? platform;

    protected override void Awake()
    {
        if (platform is null)
        {
            return;
        }
        AdTimeUtils.clock = platform.clock;
        QuarnetADManager.Instance.Configure(StandInAdSettings.Parse(platform.ReadTextResource(StandInAdSettings.RESOURCE)));
    }
}

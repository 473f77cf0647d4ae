using DoubleTake.Engine.Scene;
using Quarnet;

namespace DoubleTake.Game.Platform;

/// <summary>
/// Starts the desktop stand-ins of the outside services when the start scene wakes: analytics into the data
/// folder's journal, remote values from the installed defaults, and the ad facade from the ad settings.
/// </summary>
public sealed class StandInServices : Component
{
    public GamePlatform? platform;

    protected override void Awake()
    {
        if (platform is null)
        {
            return;
        }
        StatisticsController.clock = platform.clock;
        AdTimeUtils.clock = platform.clock;
        FirebaseManager.Initialize(
            new AnalyticsJournal(Path.Combine(platform.dataFolder, AnalyticsJournal.FILE_NAME), platform.clock),
            LocalRemoteConfig.Parse(platform.ReadTextResource(LocalRemoteConfig.RESOURCE)),
            platform.preferences);
        QuarnetADManager.Instance.Configure(StandInAdSettings.Parse(platform.ReadTextResource(StandInAdSettings.RESOURCE)));
    }
}

using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Analytics;
using Quarnet;
using RealTimeData;

namespace DoubleTake.Game.Platform;

/// <summary>
/// Starts analytics when the start scene wakes: events into the data folder's analytics file (and to the
/// collector, when one is configured), remote values from the defaults and the configured document, the device
/// facts and attribution of the desktop; then the statistics controller's start. A binding made before (by a test)
/// is kept. When the application ends, what waits for the collector is kept on disk.
/// </summary>
public sealed class AnalyticsServices : Component
{
    public GamePlatform? platform;

    private DesktopAnalytics? m_analytics;

    protected override void Awake()
    {
        if (platform is null)
        {
            return;
        }
        StatisticsController.clock = platform.clock;
        var world = World!;
        var mainThread = MainThreadDispatcher.Of(world);
        var settings = AnalyticsSettings.Parse(platform.ReadTextResource(AnalyticsSettings.RESOURCE), Environment.GetEnvironmentVariable);
        var game = platform;
        // The reports of the first frames need the store identifier before the data center reads its settings.
        var application = game.application;
        if (application.Identifier.Length == 0)
        {
            Const.ApplyStoreSettings(game.ReadTextResource(Const.STORE_SETTINGS));
            application = application with { Identifier = Const.ANDROID_PACKAGE_NAME };
        }
        AnalyticsPlatform.Current ??= new AnalyticsPlatform(game.preferences, mainThread, settings, () => game.device, () => game.deviceId)
        {
            application = application,
            readTextResource = game.ReadTextResource,
            realtimeSinceStartup = () => world.Clock.RealtimeSinceStartup,
        };
        LogPolicy.countryCode = ISOLanguageCode.GetCountryCode;
        if (!FirebaseManager.isBound)
        {
            FirebaseManager.Use(Services(game, settings, mainThread));
        }
        StatisticsController.Instance.OnCreated();
    }

    protected override void Start() => StatisticsController.Instance.OnStarted();

    protected override void OnApplicationQuit() => Stop();

    protected override void OnDestroy() => Stop();

    private FirebaseServices Services(GamePlatform game, AnalyticsSettings settings, IMainThread mainThread)
    {
        var file = new AnalyticsFile(game.dataFolder);
        var collector = settings.collector is { } address ? new AnalyticsCollector(address, game.dataFolder, BoundedHttp.Shared) : null;
        m_analytics = new DesktopAnalytics(file, collector, InstanceId(game.preferences), game.clock);
        Log.Info("analytics: events go to " + file.path + (settings.collector is { } c ? " and to the collector at " + BoundedHttp.Describe(c) : ""));
        var remote = new DesktopRemoteConfig(settings.remoteConfig, game.contentFolder, game.preferences, mainThread, BoundedHttp.Shared, game.clock);
        return new FirebaseServices(m_analytics, remote, new DesktopDependencyCheck(), game.preferences);
    }

    // A random identifier of the install's analytics, like the one a phone's analytics service makes; not the device's.
    private static string InstanceId(IPreferenceStore preferences)
    {
        var id = preferences.GetString(DesktopAnalytics.INSTANCE_ID);
        if (id.Length == 0)
        {
            id = Guid.NewGuid().ToString("N");
            preferences.SetString(DesktopAnalytics.INSTANCE_ID, id);
        }
        return id;
    }

    private void Stop()
    {
        m_analytics?.Dispose();
        m_analytics = null;
    }
}

using System.Diagnostics;
using DoubleTake.Engine.Platform;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Analytics;

/// <summary>
/// What the statistics controller, the attribution and the device facts run on: the preferences, the main thread,
/// the settings, the facts of the application and the machine, and the outside services, each with its desktop
/// stand-in unless set. The start scene binds one as <see cref="Current"/>.
/// </summary>
public sealed class AnalyticsPlatform
{
    private readonly Lazy<DeviceInfo> m_device;
    private readonly Lazy<string> m_deviceId;

    public AnalyticsPlatform(IPreferenceStore preferences, IMainThread mainThread, AnalyticsSettings settings,
        Func<DeviceInfo>? device = null, Func<string>? deviceId = null)
    {
        this.preferences = preferences;
        this.mainThread = mainThread;
        this.settings = settings;
        m_device = new Lazy<DeviceInfo>(device ?? DeviceInfo.Read);
        m_deviceId = new Lazy<string>(deviceId ?? (() => ""));
        appEvents = new DesktopAppEvents(mainThread);
        installReferrer = new DesktopInstallReferrer(mainThread);
        advertisingId = new DesktopAdvertisingId(preferences);
        consent = new DesktopConsent(mainThread);
        var started = Stopwatch.StartNew();
        realtimeSinceStartup = () => started.Elapsed.TotalSeconds;
    }

    /// <summary>The platform the analytics run on; null until the start scene binds it (and in tests that need none).</summary>
    public static AnalyticsPlatform? Current { get; set; }

    public IPreferenceStore preferences { get; }

    public IMainThread mainThread { get; }

    public AnalyticsSettings settings { get; }

    /// <summary>Facts of the machine, read when first asked for.</summary>
    public DeviceInfo device => m_device.Value;

    /// <summary>The install's unique identifier.</summary>
    public string deviceId => m_deviceId.Value;

    public ApplicationInfo application { get; init; } = new("", "", "0.0.0");

    /// <summary>The package of the program that installed the game; a desktop install names none.</summary>
    public string installerPackageName { get; init; } = "";

    public IAppEventsService appEvents { get; init; }

    public IInstallReferrerService installReferrer { get; init; }

    public IAdvertisingIdService advertisingId { get; init; }

    public IConsentService consent { get; init; }

    public INetworkMonitor network { get; init; } = new SystemNetworkMonitor();

    public BoundedHttp http { get; init; } = BoundedHttp.Shared;

    /// <summary>The text of an installed resource such as "TiktokBusiness/TiktokSettings", or null when it is missing.</summary>
    public Func<string, string?> readTextResource { get; init; } = _ => null;

    /// <summary>Real seconds since the application started.</summary>
    public Func<double> realtimeSinceStartup { get; init; }
}

using DoubleTake.Engine.Scene;

namespace Ad;

/// <summary>
/// The mediation engine's start and its services: the event logger, the network state, the platform plug-in, the
/// main-thread dispatch, the data collector, and the engine's clock, which the game advances every frame.
/// </summary>
public static class ADUtil
{
    /// <summary>The engine's version, reported with its network-state events.</summary>
    public const string version = "1.4.0";

    /// <summary>Where the engine's analytics events go ("ad_show", "ad_load_success", "ad_load_delay", "ad_load_failed").</summary>
    public static Action<string, IReadOnlyDictionary<string, object>?>? logHandle { get; set; }

    /// <summary>The device's network state text, reported with failed and slow loads.</summary>
    public static Func<string>? networkState { get; set; }

    public static ADPlatform? platform { get; set; }

    /// <summary>Runs an action on the main thread; the engine's callbacks to the game all go through it.</summary>
    public static Action<Action> threadMain { get; set; } = action => action();

    /// <summary>Runs an action on the main thread after a delay in seconds.</summary>
    public static Action<Action, float>? calleeDelayAction { get; set; }

    /// <summary>Told when a rewarded video opens (true) or fails to (false).</summary>
    public static Action<bool>? calleeVideoStateChange { get; set; }

    public static AdDataCollector? collector { get; set; }

    /// <summary>The object the game started the engine on.</summary>
    public static SceneObject? root { get; private set; }

    /// <summary>The screen in pixels and its density, as the game reported them at start.</summary>
    public static (int Width, int Height, float Dpi) screen { get; private set; }

    /// <summary>The density at which one density-independent unit is one pixel.</summary>
    public static float standDpi { get; private set; } = 160f;

    /// <summary>The device's country code in upper case, which scenes may be limited to.</summary>
    public static string countryCode { get; private set; } = "";

    /// <summary>Where on the screen the game draws; kept for units that draw into the game.</summary>
    public static Func<IScreenSpace?>? fetchMainCamera { get; private set; }

    /// <summary>Banners are made hidden and loaded at once, before the game first asks for one.</summary>
    public static bool bannerCreateHide { get; private set; }

    /// <summary>Real seconds since the application started, as last passed to <see cref="OnUpdate"/>.</summary>
    public static double secFromStart { get; private set; }

    public static void Init(SceneObject root, int screenWidth, int screenHeight, float screenDpi, Action<Action> threadMain,
        Func<IScreenSpace?> fetchMainCamera, AdDataCollector collector, string countryCode, float standDpi, bool bannerCreateHide)
    {
        ADUtil.root = root;
        screen = (screenWidth, screenHeight, screenDpi);
        ADUtil.threadMain = threadMain;
        ADUtil.fetchMainCamera = fetchMainCamera;
        ADUtil.collector = collector;
        ADUtil.countryCode = countryCode.ToUpperInvariant();
        ADUtil.standDpi = standDpi > 0 ? standDpi : 160f;
        ADUtil.bannerCreateHide = bannerCreateHide;
    }

    /// <summary>The engine's clock: real seconds since the application started, once a frame.</summary>
    public static void OnUpdate(double secFromStar)
    {
        secFromStart = secFromStar;
        ADTrader.Instance.Tick(secFromStar);
    }

    /// <summary>Back to the state of a fresh process. For tests.</summary>
    internal static void Reset()
    {
        logHandle = null;
        networkState = null;
        platform = null;
        threadMain = action => action();
        calleeDelayAction = null;
        calleeVideoStateChange = null;
        collector = null;
        root = null;
        screen = default;
        standDpi = 160f;
        countryCode = "";
        fetchMainCamera = null;
        bannerCreateHide = false;
        secFromStart = 0;
        ADTrader.Reset();
    }

    internal static void Log(string eventId, IReadOnlyDictionary<string, object> attributes)
    {
        try
        {
            logHandle?.Invoke(eventId, attributes);
        }
        catch (Exception e)
        {
            DoubleTake.Engine.Diagnostics.Log.Error("ad event " + eventId + " was not logged: " + e.Message);
        }
    }

    internal static string NetState()
    {
        try
        {
            return networkState?.Invoke() ?? "unknow";
        }
        catch (Exception e)
        {
            DoubleTake.Engine.Diagnostics.Log.Warning("network state unknown: " + e.Message);
            return "unknow";
        }
    }
}

using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Analytics;

namespace Quarnet;

/// <summary>
/// The bridge to TikTok's business event service, which on a phone runs through the publisher's plug-in. A desktop
/// has no such plug-in: <see cref="Init"/> reports failure through its callback, and events are dropped. The game
/// does not start it.
/// </summary>
public sealed class QuarnetTTSDK : Component
{
    public const string OBJECT_NAME = "QuarnetTTSDK";
    private const string NO_PLUGIN = "the TikTok business plug-in is not available on this platform";

    private static QuarnetTTSDK? s_instance;
    private Action<bool, string>? m_callback;

    /// <summary>The bridge, made (on a persistent object) when first asked for.</summary>
    public static QuarnetTTSDK Instance()
    {
        if (Exists())
        {
            return s_instance!;
        }
        var owner = ActiveWorld.Current.CreateObject(OBJECT_NAME);
        s_instance = owner.AddComponent<QuarnetTTSDK>();
        owner.DontDestroyOnLoad();
        return s_instance;
    }

    public static bool Exists() => s_instance is { IsDestroyed: false } known && known.World == ActiveWorld.Current;

    /// <summary>Starts the service; <paramref name="callback"/> gets (true, "SDK init success") or (false, why).</summary>
    public static void Init(Action<bool, string> callback)
    {
        var bridge = Instance();
        bridge.m_callback = callback;
        var settings = QuarnetTiktokSettings.Parse(AnalyticsPlatform.Current?.readTextResource(QuarnetTiktokSettings.RESOURCE));
        if (settings is null || settings.tiktokAndroidAppId.Length == 0)
        {
            // Not a reason to end the game: the service is left unstarted and the caller hears why.
            const string missing = "TiktokSettings or android id not found or empty";
            Log.Error(missing);
            callback(false, missing);
            return;
        }
        bridge.OnSDKInitFailed(NO_PLUGIN);
    }

    /// <summary>Starts the service with <paramref name="appID"/> alone; without the plug-in nothing starts.</summary>
    public static void InitSDK(string appID) => Log.Warning("TikTok business service not started: " + NO_PLUGIN);

    public static void logEvent(string eventName)
    {
        // Without the plug-in there is nowhere to send it.
    }

    public static void logEvent(string eventName, Dictionary<string, object> parameters)
    {
        // Without the plug-in there is nowhere to send it.
    }

    /// <summary>The plug-in's answer when the service has started.</summary>
    public void OnSDKInitSuccess(string s)
    {
        Log.Info("tiktok business sdk init success " + s);
        m_callback?.Invoke(true, "SDK init success");
    }

    /// <summary>The plug-in's answer when the service could not start.</summary>
    public void OnSDKInitFailed(string msg)
    {
        Log.Warning("tiktok business sdk init failed: " + msg);
        m_callback?.Invoke(false, msg);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }
    }
}

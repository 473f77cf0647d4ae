using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Analytics;

/// <summary>
/// The gateway to analytics and remote configuration. Events and user properties sent before
/// <see cref="Initialize"/> are held and delivered in order once it runs. Remote values are sticky per install:
/// the first non-empty value of a registered key is stored in the preferences and wins from then on.
/// </summary>
public static class FirebaseManager
{
    private const string REMOTE_PREFIX = "RemoteConfig_";

    // One lock for the queues and the service: analytics may be called from worker threads.
    private static readonly Lock s_gate = new();
    private static readonly List<FireBaseEvent> eventCache = [];
    private static readonly List<AttrEvent> attrCache = [];
    private static readonly List<string> m_remoteKeys = [];
    private static readonly Dictionary<string, string> m_enabledRemoteConfig = [];
    private static IAnalyticsService? s_analytics;
    private static IRemoteConfigService? s_remoteConfig;
    private static IPreferenceStore? s_preferences;

    public static bool initialized { get; private set; }

    /// <summary>
    /// Starts the services once: delivers what was held back, then activates the remote values of every
    /// registered key. Later calls are ignored.
    /// </summary>
    public static void Initialize(IAnalyticsService analytics, IRemoteConfigService remoteConfig, IPreferenceStore preferences)
    {
        lock (s_gate)
        {
            if (initialized)
            {
                Log.Warning("FirebaseManager is already initialized.");
                return;
            }
            s_analytics = analytics;
            s_remoteConfig = remoteConfig;
            s_preferences = preferences;
            initialized = true;
            foreach (var attr in attrCache)
            {
                DirectSetUserProperty(attr.eventId, attr.value);
            }
            attrCache.Clear();
            foreach (var e in eventCache)
            {
                LogEventWithParam(e.eventId, e.attributes);
            }
            eventCache.Clear();
        }
        foreach (var key in RegisteredKeys())
        {
            GetRemoteConfigValue(key);
        }
    }

    /// <summary>Sends the event, or holds it until the services start. Never throws.</summary>
    public static void LogEvent(string eventId, IReadOnlyDictionary<string, object>? attributes)
    {
        // A copy, so that a caller reusing its map cannot change an event that waits in the queue.
        var copy = attributes is null ? null : new Dictionary<string, object>(attributes);
        lock (s_gate)
        {
            if (initialized)
            {
                LogEventWithParam(eventId, copy);
            }
            else
            {
                eventCache.Add(new FireBaseEvent(eventId, copy));
            }
        }
    }

    /// <summary>Sets the user property, or holds it until the services start. Never throws.</summary>
    public static void SetUserProperty(string name, string property)
    {
        lock (s_gate)
        {
            if (initialized)
            {
                DirectSetUserProperty(name, property);
            }
            else
            {
                attrCache.Add(new AttrEvent(name, property));
            }
        }
    }

    /// <summary>Registers remote configuration keys, in order; a key registered twice counts once.</summary>
    public static void InitRemoteConfigKeys(string[] keys)
    {
        lock (s_gate)
        {
            foreach (var key in keys)
            {
                if (!m_remoteKeys.Contains(key))
                {
                    m_remoteKeys.Add(key);
                }
            }
        }
    }

    /// <summary>The value in force for a registered key; "" for an unregistered key or one without a value.</summary>
    public static string GetRemoteConfigValue(string key)
    {
        IRemoteConfigService? remote;
        IPreferenceStore? preferences;
        lock (s_gate)
        {
            if (!m_remoteKeys.Contains(key))
            {
                return "";
            }
            if (m_enabledRemoteConfig.TryGetValue(key, out var enabled))
            {
                return enabled;
            }
            remote = s_remoteConfig;
            preferences = s_preferences;
        }
        if (preferences is null || remote is null)
        {
            return "";
        }

        var value = preferences.GetString(REMOTE_PREFIX + key);
        if (value.Length == 0)
        {
            value = ReadRemote(remote, key);
            if (value.Length == 0)
            {
                return value;
            }
            preferences.SetString(REMOTE_PREFIX + key, value);
        }
        lock (s_gate)
        {
            m_enabledRemoteConfig[key] = value;
        }
        return value;
    }

    /// <summary>Forgets everything: the queues, the keys, the values in force and the services. For tests.</summary>
    internal static void Reset()
    {
        lock (s_gate)
        {
            eventCache.Clear();
            attrCache.Clear();
            m_remoteKeys.Clear();
            m_enabledRemoteConfig.Clear();
            s_analytics = null;
            s_remoteConfig = null;
            s_preferences = null;
            initialized = false;
        }
    }

    private static string[] RegisteredKeys()
    {
        lock (s_gate)
        {
            return [.. m_remoteKeys];
        }
    }

    private static string ReadRemote(IRemoteConfigService remote, string key)
    {
        try
        {
            return remote.GetValue(key);
        }
        catch (Exception e)
        {
            Log.Error("remote config value of " + key + " could not be read: " + e.Message);
            return "";
        }
    }

    private static void LogEventWithParam(string eventId, IReadOnlyDictionary<string, object>? attributes)
    {
        try
        {
            s_analytics?.LogEvent(eventId, attributes);
        }
        catch (Exception e)
        {
            Log.Error("analytics event " + eventId + " was not sent: " + e.Message);
        }
    }

    private static void DirectSetUserProperty(string name, string property)
    {
        try
        {
            s_analytics?.SetUserProperty(name, property);
        }
        catch (Exception e)
        {
            Log.Error("user property " + name + " was not set: " + e.Message);
        }
    }

    private sealed record FireBaseEvent(string eventId, IReadOnlyDictionary<string, object>? attributes);

    private sealed record AttrEvent(string eventId, string value);
}

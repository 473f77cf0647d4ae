using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Analytics;
using Quarnet;

/// <summary>
/// The gateway to analytics and remote configuration. It starts the services once; events and user properties sent
/// before they have started wait and are delivered in order afterwards, each event with the remote values that were
/// in force when it was sent. Remote values are sticky per install: the first non-empty value of a registered key is
/// stored in the preferences and wins from then on.
/// </summary>
/// <remarks>
/// Any thread may send events and user properties. The waiting callbacks, user properties and events have one lock
/// each, always taken in that order; the values in force have a fourth, taken last and never held while calling out.
/// </remarks>
public static partial class FirebaseManager
{
    private const string REMOTE_PREFIX = "RemoteConfig_";

    private static readonly List<Action<bool>> initializedMethods = [];
    private static readonly List<AttrEvent> attrCache = [];
    private static readonly List<FireBaseEvent> eventCache = [];
    private static readonly Lock s_remoteGate = new();
    private static readonly Dictionary<string, string> m_enabledRemoteConfig = [];
    private static readonly List<string> m_remoteKeys = [];

    private static FirebaseServices? s_services;
    private static int dependencyStatus = -1;
    private static bool hasinitialized;

    // Set under their queue's lock once that queue has been delivered: until then a new report must wait behind the
    // queued ones, even when the start has already been recorded.
    private static bool s_propertiesReleased;
    private static bool s_eventsReleased;

    /// <summary>True once the dependency check has answered (also when the services are not available).</summary>
    public static bool initialized { get; private set; }

    /// <summary>True once services are bound.</summary>
    public static bool isBound => s_services is not null;

    /// <summary>The remote configuration the start runs on; null until bound.</summary>
    internal static IRemoteConfigService? remoteConfigService => s_services?.remoteConfig;

    /// <summary>Binds the services that the start runs on; a start asked for earlier begins now.</summary>
    public static void Use(FirebaseServices services)
    {
        bool start;
        lock (initializedMethods)
        {
            s_services = services;
            start = hasinitialized && !initialized;
        }
        EnableStored(RegisteredKeys());
        if (start)
        {
            services.dependencies.CheckAndFixDependencies(OnDependencies);
        }
    }

    /// <summary>Starts the services once: the dependency check, then the release of what waits, then the fetch of remote values.</summary>
    public static void Initialize() => Initialize(null);

    /// <summary>
    /// Calls <paramref name="callback"/> with true when the services are available: at once when they have started,
    /// else when the dependency check answers (which this starts if nobody has yet).
    /// </summary>
    public static void Initialize(Action<bool>? callback)
    {
        FirebaseServices? start = null;
        bool? answer = null;
        lock (initializedMethods)
        {
            if (initialized)
            {
                answer = dependencyStatus == 0;
            }
            else
            {
                if (callback is not null)
                {
                    initializedMethods.Add(callback);
                }
                if (!hasinitialized)
                {
                    hasinitialized = true;
                    start = s_services;
                }
            }
        }
        if (answer is { } available)
        {
            callback?.Invoke(available);
        }
        start?.dependencies.CheckAndFixDependencies(OnDependencies);
    }

    /// <summary>Sends the event, or queues it until the services have started. Never throws.</summary>
    public static void LogEvent(string eventId, IReadOnlyDictionary<string, object>? attributes)
    {
        if (!LogPolicy.Instance.ShouldLog(eventId))
        {
            return;
        }
        try
        {
            lock (eventCache)
            {
                // A copy, so that a caller reusing its map cannot change an event that waits in the queue.
                var copy = attributes is null ? null : new Dictionary<string, object>(attributes);
                if (copy is not null)
                {
                    lock (s_remoteGate)
                    {
                        foreach (var (key, value) in m_enabledRemoteConfig)
                        {
                            // Throws when a remote key is also a parameter of the event: that event is not sent.
                            copy.Add(key, value);
                        }
                    }
                }
                if (s_eventsReleased)
                {
                    LogEventWithParam(eventId, copy);
                }
                else
                {
                    eventCache.Add(new FireBaseEvent(eventId, copy));
                }
            }
        }
        catch (Exception e)
        {
            Log.Error("analytics event " + eventId + " was not sent: " + e.Message);
        }
    }

    /// <summary>Sets the user property, or queues it until the services have started. Never throws.</summary>
    public static void SetUserProperty(string name, string property)
    {
        lock (attrCache)
        {
            if (s_propertiesReleased)
            {
                DirectSetUserProperty(name, property);
            }
            else
            {
                attrCache.Add(new AttrEvent(name, property));
            }
        }
    }

    /// <summary>
    /// Registers remote configuration keys, in order; a key registered twice counts once. A value this install
    /// stored before is in force at once, so that events carry it also when no fetch succeeds.
    /// </summary>
    public static void InitRemoteConfigKeys(string[] keys)
    {
        lock (s_remoteGate)
        {
            foreach (var key in keys.Where(k => !m_remoteKeys.Contains(k)))
            {
                m_remoteKeys.Add(key);
            }
        }
        EnableStored(keys);
    }

    /// <summary>
    /// The value in force for a registered key: the one this install stored first, else the activated remote value
    /// (which is then stored and goes with every event), else the local default (neither stored nor sent: a default
    /// is no assignment to a group), else "". An unregistered key has no value. Call it on the main thread.
    /// </summary>
    public static string GetRemoteConfigValue(string key)
    {
        lock (s_remoteGate)
        {
            if (!m_remoteKeys.Contains(key))
            {
                return "";
            }
            if (m_enabledRemoteConfig.TryGetValue(key, out var enabled))
            {
                return enabled;
            }
        }
        if (s_services is not { } services)
        {
            return "";
        }
        var value = services.preferences.GetString(REMOTE_PREFIX + key);
        if (value.Length == 0)
        {
            var remote = ReadRemote(services.remoteConfig, key);
            if (remote.Source != RemoteValueSource.Remote || remote.Text.Length == 0)
            {
                return remote.Source == RemoteValueSource.Default ? remote.Text : "";
            }
            value = remote.Text;
            services.preferences.SetString(REMOTE_PREFIX + key, value);
        }
        lock (s_remoteGate)
        {
            m_enabledRemoteConfig[key] = value;
        }
        return value;
    }

    /// <summary>Sets a user property on the service now, past the queue. Dropped when no service is bound.</summary>
    internal static void DirectSetUserProperty(string name, string property)
    {
        try
        {
            s_services?.analytics.SetUserProperty(name, property);
        }
        catch (Exception e)
        {
            Log.Error("user property " + name + " was not set: " + e.Message);
        }
    }

    /// <summary>Sends an event to the service now, its parameters converted to the service's types.</summary>
    internal static void LogEventWithParam(string eventId, IReadOnlyDictionary<string, object>? attributes)
    {
        try
        {
            AnalyticsParameter[] parameters = attributes is null ? [] : [.. attributes.Select(a => AnalyticsParameter.Of(a.Key, a.Value))];
            s_services?.analytics.LogEvent(eventId, parameters);
        }
        catch (Exception e)
        {
            Log.Error("analytics event " + eventId + " was not sent: " + e.Message);
        }
    }

    /// <summary>Forgets everything: the queues, the keys, the values in force, the services and the start. For tests.</summary>
    internal static void Reset()
    {
        lock (initializedMethods)
        {
            lock (attrCache)
            {
                lock (eventCache)
                {
                    lock (s_remoteGate)
                    {
                        initializedMethods.Clear();
                        attrCache.Clear();
                        eventCache.Clear();
                        m_remoteKeys.Clear();
                        m_enabledRemoteConfig.Clear();
                        s_services = null;
                        dependencyStatus = -1;
                        hasinitialized = false;
                        initialized = false;
                        s_propertiesReleased = false;
                        s_eventsReleased = false;
                    }
                }
            }
        }
    }

    private static string[] RegisteredKeys()
    {
        lock (s_remoteGate)
        {
            return [.. m_remoteKeys];
        }
    }

    // Puts the values this install stored for the keys in force; keys without one wait for a fetch.
    private static void EnableStored(IEnumerable<string> keys)
    {
        if (s_services is not { } services)
        {
            return;
        }
        foreach (var key in keys)
        {
            var stored = services.preferences.GetString(REMOTE_PREFIX + key);
            if (stored.Length > 0)
            {
                lock (s_remoteGate)
                {
                    m_enabledRemoteConfig.TryAdd(key, stored);
                }
            }
        }
    }

    private static RemoteValue ReadRemote(IRemoteConfigService remote, string key)
    {
        try
        {
            return remote.GetValue(key);
        }
        catch (Exception e)
        {
            Log.Error("remote config value of " + key + " could not be read: " + e.Message);
            return RemoteValue.None;
        }
    }

    private sealed record FireBaseEvent(string eventId, IReadOnlyDictionary<string, object>? attributes);

    private sealed record AttrEvent(string eventId, string value);
}

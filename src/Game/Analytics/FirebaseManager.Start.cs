/*
 * Takes the start from the dependency check's answer to remote values in force. OnDependencies
 * answers the waiting callbacks, delivers queued user properties, then events, and asks for a
 * fetch. Success leads on through OnFetched to OnActivated; a failure at either step ends the
 * chain with a warning.
 */
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Analytics;

public static partial class FirebaseManager
{
    // The dependency check's answer, on the main thread: what waited is released, then the remote values are fetched.
    private static void OnDependencies(int status)
    {
        FirebaseServices? services;
        lock (initializedMethods)
        {
            dependencyStatus = status;
            // Set before the callbacks run: one that calls Initialize again is answered at once,
            // not added to the list being enumerated.
            initialized = true;
            services = s_services;
            foreach (var callback in initializedMethods)
            {
                // A throwing callback must not skip the release below, or later reports would keep
                // queueing.
                try
                {
                    callback(status == 0);
                }
                catch (Exception e)
                {
                    Log.Error("a callback waiting for the analytics start failed: " + e.Message);
                }
            }
            initializedMethods.Clear();
            lock (attrCache)
            {
                // The queue is left as it is: nothing reads it again.
                foreach (var attr in attrCache)
                {
                    DirectSetUserProperty(attr.eventId, attr.value);
                }
                s_propertiesReleased = true;
            }
            lock (eventCache)
            {
                foreach (var e in eventCache)
                {
                    LogEventWithParam(e.eventId, e.attributes);
                }
                eventCache.Clear();
                s_eventsReleased = true;
            }
        }
        if (status != 0)
        {
            Log.Warning("analytics services are not available (status " + status + "); events are dropped.");
        }
        // Outside the locks, so an answer given during the call does not run under them.
        services?.remoteConfig.Fetch(OnFetched);
    }

    private static void OnFetched(RemoteConfigResult result)
    {
        if (!result.Ok)
        {
            Log.Warning("Remote Config fetch failed: " + result.Error);
            return;
        }
        s_services?.remoteConfig.Activate(OnActivated);
    }

    private static void OnActivated(RemoteConfigResult result)
    {
        if (!result.Ok)
        {
            Log.Warning("Remote Config activation failed: " + result.Error);
            return;
        }
        Log.Info("Remote Config activated successfully");
        // Called for its effect: a key without a value in force stores its non-empty remote one.
        // With "1" in force and "2" activated, "1" stays.
        foreach (var key in RegisteredKeys())
        {
            GetRemoteConfigValue(key);
        }
    }
}

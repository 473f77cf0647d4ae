/*
 * Sends app events to the app-events service and keeps them in a cache while it is not
 * initialized. StartAppEvents leads to OnAppEventsReady, directly or through the Init callback,
 * which sends "start", empties the cache and then requests the app links that OnDeepLink takes.
 * Events may arrive before that, so the code here touches the cache only under its lock.
 */
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Analytics;

public sealed partial class StatisticsController
{
    /// <summary>App events waiting for the app-events service, one per name: a later event replaces an earlier one.</summary>
    public readonly Dictionary<string, IReadOnlyDictionary<string, object>?> facebookEventCache = [];

    /// <summary>Sends an app event, or keeps it (the last of each name) until the app-events service has started.</summary>
    public void LogEventFacebook(string eventName, IReadOnlyDictionary<string, object>? parameter)
    {
        // An exception ends in the log, so the caller goes on, and FlushAppEvents still sends the
        // events that follow a failing one.
        try
        {
            if (AnalyticsPlatform.Current?.appEvents is { IsInitialized: true } appEvents)
            {
                appEvents.LogAppEvent(eventName, parameter);
                return;
            }
            lock (facebookEventCache)
            {
                facebookEventCache[eventName] = parameter;
            }
        }
        catch (Exception e)
        {
            Log.Error("Error sending facebook event " + e.Message);
        }
    }

    private void StartAppEvents(IAppEventsService appEvents)
    {
        if (appEvents.IsInitialized)
        {
            appEvents.ActivateApp();
            OnAppEventsReady(appEvents);
        }
        else
        {
            appEvents.Init(() => OnAppEventsReady(appEvents));
        }
    }

    private void OnAppEventsReady(IAppEventsService appEvents)
    {
        // Init may call back without success; the cache then stays as it is and later events still
        // gather in it.
        if (!appEvents.IsInitialized)
        {
            Log.Warning("Failed to Initialize the Facebook SDK");
            return;
        }
        Log.Warning("FB.Init completed: Is user logged in? " + (appEvents.IsLoggedIn ? "True" : "False"));
        appEvents.ActivateApp();
        LogEventFacebook("start", null);
        FlushAppEvents();
        appEvents.GetAppLink(OnDeepLink);
        appEvents.FetchDeferredAppLink(OnDeepLink);
    }

    private void FlushAppEvents()
    {
        KeyValuePair<string, IReadOnlyDictionary<string, object>?>[] cached;
        lock (facebookEventCache)
        {
            // The copy lets the sending run outside the lock, and LogEventFacebook can put an
            // event back without changing a collection that is being enumerated.
            cached = [.. facebookEventCache];
            facebookEventCache.Clear();
        }
        foreach (var (name, parameters) in cached)
        {
            LogEventFacebook(name, parameters);
        }
    }
}

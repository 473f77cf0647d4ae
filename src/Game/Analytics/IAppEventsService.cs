namespace DoubleTake.Game.Analytics;

/// <summary>The app-events service (conversion events and app links of the ad network's own analytics).</summary>
public interface IAppEventsService
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>Starts the service; <paramref name="onInitComplete"/> runs on the main thread when it has answered, started or not.</summary>
    void Init(Action onInitComplete);

    void ActivateApp();

    void LogAppEvent(string eventName, IReadOnlyDictionary<string, object>? parameters);

    /// <summary>Asks for the link that opened the game; the answer (possibly empty) comes on the main thread.</summary>
    void GetAppLink(Action<string> onTargetUrl);

    /// <summary>Asks for the link of an ad that led to the install; the answer (possibly empty) comes on the main thread.</summary>
    void FetchDeferredAppLink(Action<string> onTargetUrl);
}

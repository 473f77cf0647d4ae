using DoubleTake.Game.Analytics;

namespace DoubleTake.Game.Platform;

/// <summary>
/// The app-events service as a desktop has it: there is none. It answers its start without having started, as the
/// mobile service does where it cannot run, so the game keeps its app events in their cache; it has no app links.
/// </summary>
public sealed class DesktopAppEvents(IMainThread mainThread) : IAppEventsService
{
    public bool IsInitialized => false;

    public bool IsLoggedIn => false;

    public void Init(Action onInitComplete) => mainThread.Post(onInitComplete);

    public void ActivateApp()
    {
    }

    public void LogAppEvent(string eventName, IReadOnlyDictionary<string, object>? parameters)
    {
    }

    public void GetAppLink(Action<string> onTargetUrl) => mainThread.Post(() => onTargetUrl(""));

    public void FetchDeferredAppLink(Action<string> onTargetUrl) => mainThread.Post(() => onTargetUrl(""));
}

using DoubleTake.Game.Analytics;

namespace DoubleTake.Game.Platform;

/// <summary>A desktop install comes from no store that tells its referrer: the request answers failure.</summary>
public sealed class DesktopInstallReferrer(IMainThread mainThread) : IInstallReferrerService
{
    public void Request(Action<InstallReferrerDetails?> answer) => mainThread.Post(() => answer(null));
}

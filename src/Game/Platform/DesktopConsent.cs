using DoubleTake.Game.Analytics;

namespace DoubleTake.Game.Platform;

/// <summary>
/// The ad consent service of the desktop: the simulated ad network personalises nothing, so no consent form is
/// required; both requests answer success.
/// </summary>
public sealed class DesktopConsent(IMainThread mainThread) : IConsentService
{
    public void RequestConsentInfoUpdate(IReadOnlyList<string> debugEeaDevices, Action<string?> done) => mainThread.Post(() => done(null));

    public void LoadAndShowConsentFormIfRequired(Action<string?> done) => mainThread.Post(() => done(null));
}

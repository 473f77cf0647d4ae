using DoubleTake.Engine.Storage;
using DoubleTake.Game.Analytics;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Tests.Analytics;

/// <summary>Binds analytics for a test and starts it at once, so that reports reach <c>analytics</c> as they are made.</summary>
internal static class AnalyticsHarness
{
    /// <summary>Analytics into <paramref name="analytics"/>, sticky values in <paramref name="preferences"/>, the server's remote values <paramref name="remoteValues"/>.</summary>
    public static void Start(IAnalyticsService analytics, IPreferenceStore preferences, string remoteValues = "{}")
    {
        FirebaseManager.Use(new FirebaseServices(analytics, new FixedRemoteConfig(remoteValues), new DesktopDependencyCheck(), preferences));
        FirebaseManager.Initialize();
    }

    /// <summary>Also binds the platform of the statistics controller: these preferences, an inline main thread and <paramref name="settings"/>.</summary>
    public static AnalyticsPlatform StartWithPlatform(IAnalyticsService analytics, IPreferenceStore preferences, AnalyticsSettings? settings = null, string remoteValues = "{}")
    {
        var platform = new AnalyticsPlatform(preferences, new InlineMainThread(), settings ?? AnalyticsSettings.None);
        AnalyticsPlatform.Current = platform;
        Start(analytics, preferences, remoteValues);
        return platform;
    }
}

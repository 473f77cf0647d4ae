using DoubleTake.Engine.Storage;

namespace DoubleTake.Game.Analytics;

/// <summary>What <see cref="FirebaseManager"/> runs on: the analytics and remote configuration services, their dependency check, and the preferences that keep the sticky remote values.</summary>
public sealed record FirebaseServices(
    IAnalyticsService analytics,
    IRemoteConfigService remoteConfig,
    IDependencyCheck dependencies,
    IPreferenceStore preferences);

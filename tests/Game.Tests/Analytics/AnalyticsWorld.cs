using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Platform;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Analytics;
using DoubleTake.Game.Platform;
using Microsoft.Extensions.Time.Testing;

namespace DoubleTake.Game.Tests.Analytics;

/// <summary>
/// Analytics on a headless host, bound as the start scene binds it: answers of outside services come through the
/// host's main-thread dispatcher as frames are stepped. <see cref="Launch"/> is one start of the game (a new process)
/// on the same preferences.
/// </summary>
internal sealed class AnalyticsWorld : IDisposable
{
    public const string DEVICE_ID = "0123456789abcdef0123456789abcdef";

    public AnalyticsWorld(AnalyticsSettings? settings = null, MemoryPreferenceStore? store = null, IAdvertisingIdService? advertisingId = null)
    {
        SingletonState.Reset();
        Store = store ?? new MemoryPreferenceStore();
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 0, 0, 0, TimeSpan.Zero));
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Test+2", TimeSpan.FromHours(2), "Test+2", "Test+2"));
        Platform = new AnalyticsPlatform(Store, MainThreadDispatcher.Of(Host.World), settings ?? AnalyticsSettings.None,
            () => new DeviceInfo("Model X #2 & co", "Linux 6.1 #1 SMP", 8192, "en_US", "US"), () => DEVICE_ID)
        {
            application = new ApplicationInfo("com.example.doubletake", "Double Take", "1.2.3"),
            http = new BoundedHttp(TimeSpan.FromSeconds(5)),
            advertisingId = advertisingId ?? new DesktopAdvertisingId(Store),
        };
        AnalyticsPlatform.Current = Platform;
        AnalyticsHarness.Start(Analytics, Store);
        StatisticsController.clock = Clock;
    }

    public HeadlessHost Host { get; } = new();

    public MemoryPreferenceStore Store { get; }

    public FakeTimeProvider Clock { get; }

    public AnalyticsPlatform Platform { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public StatisticsController Statistics => StatisticsController.Instance;

    /// <summary>A start of the game: a fresh controller, as in a new process, runs its start-up.</summary>
    public void Launch()
    {
        StatisticsController.Reset();
        StatisticsController.clock = Clock;
        Statistics.OnCreated();
    }

    /// <summary>Steps frames until <paramref name="done"/>, giving the network real time between them.</summary>
    public bool StepUntil(Func<bool> done, double seconds = 15)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!done() && DateTime.UtcNow < deadline)
        {
            Host.Step();
            Thread.Sleep(2);
        }
        return done();
    }

    /// <summary>Steps frames for a little real time, so that anything under way can arrive.</summary>
    public void Settle(double seconds = 0.3) => StepUntil(() => false, seconds);

    public void Dispose()
    {
        Platform.http.Dispose();
        SingletonState.Reset();
    }
}

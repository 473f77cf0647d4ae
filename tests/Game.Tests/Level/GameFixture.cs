using DoubleTake.Engine.Audio;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Platform;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Scenes;
using DoubleTake.Game.Tests.Analytics;
using Microsoft.Extensions.Time.Testing;
using Quarnet;

namespace DoubleTake.Game.Tests.Level;

/// <summary>
/// The whole game on a headless host, started as the app starts it: the start scene loads "Main" and the game
/// controller's start-up runs. The player's data lives in an in-memory store that outlives the fixture, so a second
/// fixture on the same store is the next launch. Analytics and the ad stand-in are process-wide: use the
/// <see cref="SingletonState"/> collection.
/// </summary>
internal sealed class GameFixture : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("dt-game-");

    public GameFixture(MemoryPreferenceStore? store = null, IContentRoot? content = null, string? contentFolder = null,
        string remoteConfig = "{\"ad_policy\": \"delay\"}")
    {
        SingletonState.Reset();
        Store = store ?? new MemoryPreferenceStore();
        AnalyticsHarness.Start(Analytics, Store, remoteConfig);
        Clock = new FakeTimeProvider(new DateTimeOffset(2024, 3, 9, 10, 0, 0, TimeSpan.Zero));
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        StatisticsController.clock = Clock;
        var folder = contentFolder ?? ContentFolder;
        Platform = new GamePlatform(_data.FullName, folder, Store, Clock, new AddressableLoader(content ?? new LocalContentRoot(folder)))
        {
            audio = new AudioMixer(Sound, folder),
            links = new ExternalLinks(Links),
        };
        EventSystem.AttachTo(Host.World, Host.Input);
        GameScenes.Register(Host.World, Platform);
    }

    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public HeadlessHost Host { get; } = new();

    public MemoryPreferenceStore Store { get; }

    public FakeTimeProvider Clock { get; }

    public GamePlatform Platform { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public SilentAudioBackend Sound { get; } = new();

    /// <summary>The web and mail addresses the game asked to open; none is really opened.</summary>
    public RecordingUrlLauncher Links { get; } = new();

    public ForcedNetwork Network { get; } = new();

    public GameController Controller => GameController.Instance;

    public DataCenter Data => DataCenter.Instance;

    public QuarnetADManager Ads => QuarnetADManager.Instance;

    /// <summary>Loads the start scene and runs frames until the game controller has opened its first screen.</summary>
    public GameFixture Start()
    {
        Assert.True(Host.LoadScene(GameScenes.START).Succeeded);
        // The stand-in services read the ad settings as the start scene wakes; tests decide for themselves.
        Ads.Configure(StandInAdSettings.NoAds);
        Assert.True(StepUntilLoaded(() => Host.World.FindObjectOfType<GameController>() is { } c && Started(c)), "the game did not start");
        Controller.network = Network;
        return this;
    }

    /// <summary>Steps frames until <paramref name="done"/>; files load on worker threads, so real time passes too.</summary>
    public bool StepUntilLoaded(Func<bool> done, double seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!done() && DateTime.UtcNow < deadline)
        {
            Host.Step();
            Thread.Sleep(1);
        }
        return done();
    }

    /// <summary>Steps until no level is being entered and the loading mask has gone.</summary>
    public void StepUntilLevelShown() =>
        Assert.True(StepUntilLoaded(() => !Controller.enteringLevel && !Controller.m_loadingPanel.isShown), "the level did not show");

    /// <summary>The object at <paramref name="path"/> under the canvas of "Main" ("MainPanel/Node/Gold"); a panel built on first show is built now.</summary>
    public SceneObject Find(string path)
    {
        var canvas = Host.World.ActiveScene.RootObjects.Single(o => o.Name == MainScene.CANVAS);
        canvas.Find(path.Split('/')[0])?.GetComponent<PanelBase>()?.EnsureBuilt();
        return canvas.Find(path) ?? throw new InvalidOperationException("Main has nothing at " + path);
    }

    /// <summary>Waits until the object at <paramref name="path"/> shows, gives its panel <paramref name="settleSeconds"/> to open, then taps it.</summary>
    public void TapWhenShown(string path, double settleSeconds = 0.5)
    {
        var target = Find(path);
        Assert.True(StepUntilLoaded(() => target.ActiveInHierarchy), path + " is not shown");
        Host.StepSeconds(settleSeconds);
        Host.Tap(target);
    }

    public void Dispose()
    {
        SingletonState.Reset();
        _data.Delete(recursive: true);
    }

    private static bool Started(GameController c) =>
        c.m_mainPanel is { } main && (main.isShown || c.enteringLevel || c.m_levelPanel.isShown);

    /// <summary>A network whose reachability the test sets.</summary>
    public sealed class ForcedNetwork : INetworkMonitor
    {
        public NetworkReachability Reachability { get; set; } = NetworkReachability.ViaLocalArea;
    }
}

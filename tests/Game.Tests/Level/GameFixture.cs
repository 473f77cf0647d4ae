using DoubleTake.Engine.Audio;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Platform;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Platform.MobileAds;
using DoubleTake.Game.Scenes;
using DoubleTake.Game.Tests.Analytics;
using Microsoft.Extensions.Time.Testing;
using Quarnet;

namespace DoubleTake.Game.Tests.Level;

/// <summary>
/// The whole game on a headless host, started as the app starts it: the start scene loads "Main" and the game
/// controller's start-up runs. The player's data lives in an in-memory store that outlives the fixture, so a second
/// fixture on the same store is the next launch. Ads run on the simulated network, which fills nothing until a test
/// calls <see cref="SetAdsReady"/>. Analytics and the ads are process-wide: use the <see cref="SingletonState"/> collection.
/// </summary>
internal sealed class GameFixture : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("dt-game-");

    public GameFixture(MemoryPreferenceStore? store = null, IContentRoot? content = null, string? contentFolder = null,
        string remoteConfig = "{\"ad_policy\": \"delay\"}", AdSettings? ads = null)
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
            ads = ads ?? TestAds,
        };
        EventSystem.AttachTo(Host.World, Host.Input);
        GameScenes.Register(Host.World, Platform);
    }

    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Ads on, banner under levels, and a network that answers at once, fills nothing and runs short ads.</summary>
    public static AdSettings TestAds { get; } = new(true, true, SimulatedNetworkSettings.Default with
    {
        fillRate = 0,
        loadDelaySeconds = 0,
        interstitialSeconds = 2,
        interstitialCloseAfterSeconds = 1,
        rewardedSeconds = 3,
    });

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

    /// <summary>The simulated ad network of the game.</summary>
    public SimulatedAdService AdNetwork => MobileAds.service ?? throw new InvalidOperationException("The game runs no ad network.");

    /// <summary>Where the network shows its ads.</summary>
    public AdScreen AdScreen => AdScreen.current ?? throw new InvalidOperationException("The game has no ad screen.");

    /// <summary>Loads the start scene and runs frames until the game controller has opened its first screen.</summary>
    public GameFixture Start()
    {
        Assert.True(Host.LoadScene(GameScenes.START).Succeeded);
        if (MobileAds.service is { } ads)
        {
            ads.network = Network;
        }
        Assert.True(StepUntilLoaded(() => Host.World.FindObjectOfType<GameController>() is { } c && Started(c)), "the game did not start");
        Controller.network = Network;
        return this;
    }

    /// <summary>
    /// The readiness switch of the simulated network. Ready: every load fills at once, and this waits until the game
    /// has a rewarded video and an interstitial to show. Not ready: nothing fills, and what has loaded is withdrawn.
    /// </summary>
    public void SetAdsReady(bool ready)
    {
        var network = AdNetwork;
        network.settings = network.settings with { fillRate = ready ? 1 : 0 };
        if (!ready)
        {
            network.WithdrawAds();
            return;
        }
        Ads.LoadInter();
        Ads.LoadReward();
        // Units that failed while nothing filled wait out their request cool-down before they ask again.
        Assert.True(Host.StepUntil(() => Ads.instance is { } bridge && bridge.IsRewardReady(QuarnetADManager.REWARD_DEFAULT)
            && bridge.IsInterReady(QuarnetADManager.INTER_DEFAULT), maxFrames: 60 * 30), "no ad got ready");
    }

    /// <summary>Waits for the rewarded video, watches it to its end and closes it; the reward arrives a frame or two later.</summary>
    public void WatchRewardedAd()
    {
        var screen = ShownAd<RewardedAd>();
        Assert.True(Host.StepUntil(() => screen.watchedToEnd, maxFrames: 60 * 30), "the video did not run to its end");
        CloseAd(screen.m_closeBtn);
    }

    /// <summary>Waits for the rewarded video and closes it at once, confirming that its reward is given up.</summary>
    public void SkipRewardedAd()
    {
        var screen = ShownAd<RewardedAd>();
        Host.Tap(screen.m_closeBtn);
        Assert.True(screen.m_confirm.ActiveSelf, "closing the video early did not ask first");
        CloseAd(screen.m_confirm.Find("Card/SkipBtn")!);
    }

    /// <summary>Waits for the interstitial (past its ad break), then closes it as soon as it lets itself be closed.</summary>
    public void CloseInterstitial()
    {
        var screen = ShownAd<InterstitialAd>();
        Assert.True(Host.StepUntil(() => screen.canClose, maxFrames: 60 * 30), "the interstitial never let itself be closed");
        CloseAd(screen.m_closeBtn);
    }

    private AdScreen ShownAd<T>()
        where T : FullScreenAd
    {
        var screen = AdScreen;
        Assert.True(Host.StepUntil(() => screen.showing is T, maxFrames: 60 * 5), typeof(T).Name + " did not show");
        return screen;
    }

    // Closes the ad and steps the frames in which its end reaches the game.
    private void CloseAd(SceneObject button)
    {
        Host.Tap(button);
        Assert.Null(AdScreen.showing);
        Host.Step(3);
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

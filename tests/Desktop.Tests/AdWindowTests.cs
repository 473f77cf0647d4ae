using DoubleTake.Engine.Content;
using DoubleTake.Engine.Desktop;
using DoubleTake.Engine.Storage;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Platform.MobileAds;
using DoubleTake.Game.Scenes;
using SkiaSharp;

namespace DoubleTake.Desktop.Tests;

/// <summary>
/// The simulated network's ads in a real window, as a player past the first levels meets them: the ad break before
/// the interstitial on the way into a level, the interstitial, the banner under the level, and a rewarded video near
/// its end. Each is saved as a screenshot (into DOUBLETAKE_SCREENSHOTS when set) and checked for what must be on it.
/// </summary>
public sealed class AdWindowTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("double-take-ads-");

    [SkippableFact]
    public void TheAdsShowInTheGameWindow()
    {
        DisplayRequired.Check();
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        using var resources = new UiResources(new FontLibrary(Path.Combine(content, "Fonts"))) { Sprites = new SpriteLibrary(content) };
        using var host = new DesktopHost(new WindowOptions(540, 960), resources);
        // A busy machine may draw slowly: each wait is for a state of the game, not for a time.
        var steps = new WindowSteps(host, _folder.FullName, limitSeconds: 90);
        using var addressables = new AddressableLoader(new LocalContentRoot(content));
        var installed = AdSettings.Parse(File.ReadAllText(Path.Combine(content, "Resources", "Settings", "ads.json")));
        GameScenes.Register(host.Loop.World, new GamePlatform(Path.Combine(_folder.FullName, "data"), content, PastTheFirstLevels(), TimeProvider.System, addressables)
        {
            // Every load fills, quickly, and the video is short: the test shows what the player sees, not how long it takes.
            ads = installed with { network = installed.network with { fillRate = 1, loadDelaySeconds = 0.2, rewardedSeconds = 6 } },
        });
        host.Loop.World.LoadSceneAsync(GameScenes.START);
        steps.RunUntil(() => host.Loop.World.FindObjectOfType<GameController>() is { m_mainPanel.isShown: true });
        var game = GameController.Instance;
        steps.RunFor(1.5);

        steps.Press(game.m_mainPanel.m_normalLevelBtn!.GetComponent<Button>()!);
        steps.RunUntil(() => Quarnet.QuarnetADManager.Instance.adBreak is { ActiveSelf: true });
        var adBreak = steps.Shot("ad-break.png");
        WindowSteps.AssertNear(SKColor.Parse("#FFF6E5"), adBreak.GetPixel(120, 480), 24); // the ad-break card

        var screen = AdScreen.current!;
        steps.RunUntil(() => screen.showing is InterstitialAd && screen.elapsed > 1);
        var interstitial = steps.Shot("ad-interstitial.png");
        WindowSteps.AssertNear(SKColor.Parse("#FFC83D"), interstitial.GetPixel(36, 40), 30); // the network's "Ad" badge
        Assert.False(screen.canClose);
        steps.RunUntil(() => screen.canClose);
        steps.Press(screen.m_closeBtn.GetComponent<Button>()!);

        steps.RunUntil(() => !game.enteringLevel && !game.m_loadingPanel.isShown && game.m_levelPanel.isShown);
        var strip = screen.GetComponentInChildren<BannerStrip>(includeInactive: true)!;
        steps.RunUntil(() => strip.shown is not null);
        steps.RunFor(1);
        var banner = steps.Shot("ad-banner.png");
        Assert.True(WindowSteps.CountNear(banner, SKColor.Parse("#5C2878"), 50, fromRow: 906) > 6000, "no banner along the window's foot");
        WindowSteps.AssertNear(SKColor.Parse("#FF6F91"), banner.GetPixel(196, 835), 60); // the first heart stands above the strip

        var gold = DataCenter.Instance.gold;
        game.OpenGoldPanel();
        steps.RunFor(0.5);
        steps.Press(game.m_goldPanel.m_freeBtn!);
        steps.RunUntil(() => screen.showing is RewardedAd && screen.elapsed > 4.8);
        var video = steps.Shot("ad-rewarded.png");
        Assert.False(screen.watchedToEnd);
        Assert.True(video.GetPixel(170, 40).Red < 120, "no countdown of the reward over the video");
        steps.RunUntil(() => screen.watchedToEnd);
        steps.Press(screen.m_closeBtn.GetComponent<Button>()!);
        steps.RunUntil(() => DataCenter.Instance.gold > gold);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private static int LevelGold(GameController game) => DataCenter.Instance.gold;

    // On main level 7: interstitials are due between levels; today's lucky draw used.
    private static MemoryPreferenceStore PastTheFirstLevels()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GameController.FIRST_OPEN_KEY, 1);
        store.SetString(DataCenter.KEY_LEVEL_DATA, "{\"curMainLevelIndex\": 7, \"curSpecialLevelIndex\": 3, \"isSpecialLevel\": false}");
        store.SetString(DataCenter.KEY_RESOURCES_DATA, "{\"gold\": 40, \"star\": 1, \"hint\": 3, \"boxIndex\": 0}");
        store.SetString(DataCenter.DayKey(DateTime.Now), "{\"luckyDraw\": false}");
        return store;
    }
}

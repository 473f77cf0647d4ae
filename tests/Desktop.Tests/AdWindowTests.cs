using System.Diagnostics;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Desktop;
using DoubleTake.Engine.Input;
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
    private const double STEP_LIMIT_SECONDS = 20;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("double-take-ads-");
    private DesktopHost? _host;

    [SkippableFact]
    public void TheAdsShowInTheGameWindow()
    {
        DisplayRequired.Check();
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        using var resources = new UiResources(new FontLibrary(Path.Combine(content, "Fonts"))) { Sprites = new SpriteLibrary(content) };
        using var host = new DesktopHost(new WindowOptions(540, 960), resources);
        _host = host;
        using var addressables = new AddressableLoader(new LocalContentRoot(content));
        var installed = AdSettings.Parse(File.ReadAllText(Path.Combine(content, "Resources", "Settings", "ads.json")));
        GameScenes.Register(host.Loop.World, new GamePlatform(Path.Combine(_folder.FullName, "data"), content, PastTheFirstLevels(), TimeProvider.System, addressables)
        {
            // Every load fills, quickly, and the video is short: the test shows what the player sees, not how long it takes.
            ads = installed with { network = installed.network with { fillRate = 1, loadDelaySeconds = 0.2, rewardedSeconds = 6 } },
        });
        host.Loop.World.LoadSceneAsync(GameScenes.START);
        RunUntil(() => host.Loop.World.FindObjectOfType<GameController>() is { m_mainPanel.isShown: true });
        var game = GameController.Instance;
        RunFor(1.5);

        Press(game.m_mainPanel.m_normalLevelBtn!.GetComponent<Button>()!);
        RunFor(0.3);
        var adBreak = Shot("ad-break.png");
        AssertNear(SKColor.Parse("#FFF6E5"), adBreak.GetPixel(120, 480), 24); // the ad-break card

        var screen = AdScreen.current!;
        RunUntil(() => screen.showing is InterstitialAd);
        RunFor(1.5);
        var interstitial = Shot("ad-interstitial.png");
        AssertNear(SKColor.Parse("#FFC83D"), interstitial.GetPixel(36, 40), 30); // the network's "Ad" badge
        Assert.False(screen.canClose);
        RunUntil(() => screen.canClose);
        Press(screen.m_closeBtn.GetComponent<Button>()!);

        RunUntil(() => !game.enteringLevel && !game.m_loadingPanel.isShown && game.m_levelPanel.isShown);
        var strip = screen.GetComponentInChildren<BannerStrip>(includeInactive: true)!;
        RunUntil(() => strip.shown is not null);
        RunFor(1);
        var banner = Shot("ad-banner.png");
        Assert.True(CountNear(banner, SKColor.Parse("#5C2878"), 50, fromRow: 906) > 6000, "no banner along the window's foot");
        AssertNear(SKColor.Parse("#FF6F91"), banner.GetPixel(196, 835), 60); // the first heart stands above the strip

        var gold = LevelGold(game);
        game.OpenGoldPanel();
        RunFor(0.5);
        Press(game.m_goldPanel.m_freeBtn!);
        RunUntil(() => screen.showing is RewardedAd);
        RunFor(4.4);
        var video = Shot("ad-rewarded.png");
        Assert.False(screen.watchedToEnd);
        Assert.True(video.GetPixel(170, 40).Red < 120, "no countdown of the reward over the video");
        RunUntil(() => screen.watchedToEnd);
        Press(screen.m_closeBtn.GetComponent<Button>()!);
        RunUntil(() => LevelGold(game) > gold);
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

    private void RunUntil(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed.TotalSeconds < STEP_LIMIT_SECONDS, "the game did not get there in time");
            _host!.RunFrame();
        }
    }

    private void RunFor(double seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            _host!.RunFrame();
        }
    }

    // Moves the mouse over the button, presses and releases it, as the window's mouse gives a click.
    private void Press(Button button)
    {
        var target = button.Owner.Rect;
        var at = target.ScreenSpace!.WorldToScreen(target.WorldCenter);
        var frame = 0;
        void Mouse(RawInput input)
        {
            frame++;
            input.SetPointer(RawInput.MousePointerId, at, down: frame is >= 3 and < 6);
        }
        _host!.InputRead += Mouse;
        for (var i = 0; i < 8; i++)
        {
            _host.RunFrame();
        }
        _host.InputRead -= Mouse;
    }

    private SKBitmap Shot(string name)
    {
        var path = Path.Combine(_folder.FullName, name);
        _host!.RequestScreenshot(path);
        _host.RunFrame();
        if (Environment.GetEnvironmentVariable("DOUBLETAKE_SCREENSHOTS") is { Length: > 0 } target)
        {
            Directory.CreateDirectory(target);
            File.Copy(path, Path.Combine(target, name), overwrite: true);
        }
        return SKBitmap.Decode(path) ?? throw new InvalidOperationException(name + " was not saved");
    }

    private static int CountNear(SKBitmap shot, SKColor colour, int tolerance, int fromRow)
    {
        var count = 0;
        for (var y = fromRow; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                count += Distance(colour, shot.GetPixel(x, y)) <= tolerance ? 1 : 0;
            }
        }
        return count;
    }

    private static void AssertNear(SKColor expected, SKColor actual, int tolerance) =>
        Assert.True(Distance(expected, actual) <= tolerance, $"expected about {expected}, found {actual}");

    private static int Distance(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
}

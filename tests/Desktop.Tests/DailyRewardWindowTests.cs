/*
 * Drives the registered game scene frame by frame in a real window, once for each window size, and
 * judges it by panel state and by counting pixels close to a wanted colour. The test method walks
 * the panels in a fixed order in one session, so gold and panel state carry over from one step to
 * the next. RunUntil and RunFor advance the game through the shared host, and Shot turns a frame
 * into a bitmap for CountNear. The host field must therefore be set before any of these helpers is
 * called.
 */
using System.Diagnostics;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Desktop;
using DoubleTake.Engine.Storage;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Scenes;
using SkiaSharp;

namespace DoubleTake.Desktop.Tests;

/// <summary>
/// The daily reward screens in a real window, in the default size and in a tall 720 × 1280 one: the task list with a
/// claimable task, the wheel mid-spin and landed, the lucky draw's cards before and after the pick, the treasure box
/// opened and a bonus level's gifts. Each is saved as a screenshot (into DOUBLETAKE_SCREENSHOTS when set) and
/// checked for what must be on it.
/// </summary>
public sealed class DailyRewardWindowTests : IDisposable
{
    /// <summary>
    /// Limits each single RunUntil wait in real time, not the test as a whole.
    /// </summary>
    private const double STEP_LIMIT_SECONDS = 20;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("double-take-daily-");
    private DesktopHost? _host;
    /// <summary>
    /// Keeps the two window sizes from overwriting each other's screenshots when both are copied
    /// into the same target folder.
    /// </summary>
    private string _suffix = "";

    [SkippableTheory]
    [InlineData(540, 960, "")]
    [InlineData(720, 1280, "-720x1280")]
    public void TheDailyRewardScreensAreDrawnAsThePlayerSeesThem(int width, int height, string suffix)
    {
        DisplayRequired.Check();
        _suffix = suffix;
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        // Declared before the host that draws with it, so it is disposed after the host: using
        // variables are released in reverse order.
        using var resources = new UiResources(new FontLibrary(Path.Combine(content, "Fonts"))) { Sprites = new SpriteLibrary(content) };
        using var host = new DesktopHost(new WindowOptions(width, height), resources);
        _host = host;
        using var addressables = new AddressableLoader(new LocalContentRoot(content));
        // The ads have a window test of their own; these screens are shown without them.
        GameScenes.Register(host.Loop.World, new GamePlatform(Path.Combine(_folder.FullName, "data" + suffix), content, ReturningPlayer(), TimeProvider.System, addressables)
        {
            adsOff = true,
        });
        host.Loop.World.LoadSceneAsync(GameScenes.START);
        // The pattern also fails while no controller exists yet, so Instance is read only once the
        // home screen is up.
        RunUntil(() => host.Loop.World.FindObjectOfType<GameController>() is { m_mainPanel.isShown: true });
        var game = GameController.Instance;
        var data = DataCenter.Instance;
        RunFor(0.4);

        game.OpenDailyTaskPanel();
        RunFor(0.6);
        var tasks = Shot("tasks");
        // The threshold is set for a width of 540; at 720 the scale is about 1.78, so more than
        // about 2667 pixels are needed.
        Assert.True(CountNear(tasks, SKColor.Parse("#43C08A"), 40) > 1500 * Scale(width), "no green claim button or progress bar");
        var firstRow = game.m_DailyTaskPanel.rows[0];
        Assert.True(firstRow.Find(TaskPanel.ROW_CLAIM)!.ActiveInHierarchy, "the first row is not a claimable task");
        game.m_DailyTaskPanel.Show(false);
        RunFor(0.3);

        game.OpenGreatDealPanel();
        RunFor(0.5);
        var wheel = game.m_DrawPanel;
        wheel.m_Btn!.Find(DrawPanel.FREE_SPIN)!.GetComponent<Button>()!.Press();
        RunFor(0.9);
        // Confirms that the shot below catches the wheel in motion, since the wait before it is in
        // real time.
        Assert.True(wheel.isSpinning, "the wheel is not turning");
        Shot("spin-turning");
        RunUntil(() => !wheel.isSpinning);
        RunFor(0.3);
        var landed = Shot("spin-landed");
        Assert.True(CountNear(landed, SKColor.Parse("#FFC83D"), 50) > 800 * Scale(width), "no coins or gold on the landed wheel");
        RunUntil(() => !game.m_goldCollectPanel.isShown);
        wheel.Show(false);
        RunFor(0.3);

        game.OpenLuckyDrawPanel();
        RunFor(0.5);
        Assert.True(game.m_luckyDrawPanel.isShown, "the lucky draw did not open");
        Shot("lucky-cards");
        game.m_luckyDrawPanel.OnClickCard(1);
        RunFor(1.3);
        var picked = Shot("lucky-picked");
        Assert.True(CountNear(picked, SKColor.Parse("#FFC83D"), 50) > 600 * Scale(width), "no gold on the turned card");
        game.m_luckyDrawPanel.OnClickClaim();
        RunUntil(() => !game.m_luckyDrawPanel.isShown);

        game.OpenTreasureBoxPanel(50, 1, showJourney: true);
        RunFor(1.6);
        var box = Shot("treasure-box");
        Assert.True(game.m_treatureBoxPanel.m_getBtn!.ActiveInHierarchy, "the box's claim is not shown after the opening");
        Assert.True(CountNear(box, SKColor.Parse("#FFC83D"), 50) > 800 * Scale(width), "no glow or coin in the box");
        game.m_treatureBoxPanel.Show(false);
        RunFor(0.3);

        game.OpenBonusPanel();
        RunFor(1.2);
        var bonus = Shot("bonus");
        Assert.True(game.m_bonusPanel.m_claimBtn!.ActiveInHierarchy, "the bonus's claim is not shown");
        Assert.True(CountNear(bonus, SKColor.Parse("#43C08A"), 40) > 1000 * Scale(width), "no green claim button");
        // 150 is the gold ReturningPlayer starts with, so the total must have grown over the whole
        // run.
        Assert.True(data.gold > 150, "the spin and the draw paid no gold");
    }

    public void Dispose() => _folder.Delete(recursive: true);

    // Pixel counts grow with the window's area.
    private static double Scale(int width) => width / 540.0 * (width / 540.0);

    // Past the first launch, on main level 8, with two levels won and a hint used today: tasks to claim.
    private static MemoryPreferenceStore ReturningPlayer()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GameController.FIRST_OPEN_KEY, 1);
        store.SetString(DataCenter.KEY_LEVEL_DATA, "{\"curMainLevelIndex\": 8, \"curSpecialLevelIndex\": 2, \"isSpecialLevel\": false}");
        store.SetString(DataCenter.KEY_RESOURCES_DATA, "{\"gold\": 150, \"star\": 1, \"hint\": 3, \"boxIndex\": 0}");
        store.SetString(DataCenter.DayKey(DateTime.Now), "{\"passMainLevel\": 2, \"useItem\": 1, \"solveDiff\": 12}");
        return store;
    }

    /// <summary>
    /// Tests the condition before each frame, so one that already holds runs no frame at all. The
    /// limit is also checked only between frames and cannot interrupt a frame that hangs.
    /// </summary>
    private void RunUntil(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed.TotalSeconds < STEP_LIMIT_SECONDS, "the game did not get there in time");
            _host!.RunFrame();
        }
    }

    /// <summary>
    /// Counts real time, not frames: the number of frames varies with the machine, and the last one
    /// may run past the requested time.
    /// </summary>
    private void RunFor(double seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            _host!.RunFrame();
        }
    }

    /// <summary>
    /// The request is served by the frame run right after it, so each shot advances the game by one
    /// frame before the file is read.
    /// </summary>
    private SKBitmap Shot(string name)
    {
        var file = name + _suffix + ".png";
        var path = Path.Combine(_folder.FullName, file);
        _host!.RequestScreenshot(path);
        _host.RunFrame();
        if (Environment.GetEnvironmentVariable("DOUBLETAKE_SCREENSHOTS") is { Length: > 0 } target)
        {
            Directory.CreateDirectory(target);
            File.Copy(path, Path.Combine(target, file), overwrite: true);
        }
        return SKBitmap.Decode(path) ?? throw new InvalidOperationException(file + " was not saved");
    }

    /// <summary>
    /// Samples every second pixel in both directions and counts each match as 4, which estimates
    /// the full pixel count from a quarter of the reads.
    /// </summary>
    private static int CountNear(SKBitmap shot, SKColor colour, int tolerance)
    {
        var count = 0;
        for (var y = 0; y < shot.Height; y += 2)
        {
            for (var x = 0; x < shot.Width; x += 2)
            {
                count += Distance(colour, shot.GetPixel(x, y)) <= tolerance ? 4 : 0;
            }
        }
        return count;
    }

    /// <summary>
    /// The largest difference in any one channel, ignoring alpha: #FFC83D (255, 200, 61) against
    /// (235, 200, 100) gives 39, which is within a tolerance of 50.
    /// </summary>
    private static int Distance(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
}

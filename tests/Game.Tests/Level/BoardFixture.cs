using System.Numerics;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Storage;
using RealTimeData;
using static LevelPanel.AssetData;

namespace DoubleTake.Game.Tests.Level;

/// <summary>
/// The whole game on a headless host with a player on main level <see cref="Level"/>, whose package the test may
/// replace with one of its own. <see cref="EnterLevel"/> goes in through the real flow, behind the loading mask.
/// </summary>
internal sealed class BoardFixture : IDisposable
{
    private readonly DirectoryInfo _packages = Directory.CreateTempSubdirectory("dt-levels-");
    private GameFixture? _game;

    /// <param name="level">The main level the player is on.</param>
    /// <param name="store">The player's stored data; a fresh store when none is given.</param>
    /// <param name="special">The special level comes next instead, the first one.</param>
    public BoardFixture(int level = 3, MemoryPreferenceStore? store = null, bool special = false)
    {
        Level = level;
        Store = store ?? new MemoryPreferenceStore();
        RecordStore.Save(Store, DataCenter.KEY_LEVEL_DATA, new LevelData { curMainLevelIndex = level, isSpecialLevel = special });
        Store.SetInt(GameController.FIRST_OPEN_KEY, 1);
    }

    public int Level { get; }

    public MemoryPreferenceStore Store { get; }

    public GameFixture Game => _game ??= new GameFixture(Store, new LayeredContentRoot(new LocalContentRoot(_packages.FullName), new LocalContentRoot(GameFixture.ContentFolder))).Start();

    public LevelPanel Panel => Game.Controller.m_levelPanel;

    public MainBoardCtrl Boards => Panel.m_boardCtrl;

    /// <summary>The folder the test's own packages go in.</summary>
    public string Packages => _packages.FullName;

    /// <summary>The package id of the player's level.</summary>
    public string Gid => DataCenterRowGid();

    /// <summary>Replaces the player's level with <paramref name="diffs"/> on plain 960 × 640 pictures; before the game starts.</summary>
    public BoardFixture WithLevel(IEnumerable<DiffData> diffs, bool plain = false)
    {
        TestPackage.Write(Packages, Gid, TestPackage.Description(diffs), plain);
        return this;
    }

    public BoardFixture WithLevel(int diffCount) => WithLevel(TestPackage.Spread(diffCount));

    /// <summary>Gives the player this purse and today's count of hints paid with videos; before the game starts.</summary>
    public BoardFixture WithPurse(int gold, int hint, int hintAdsCount = 0)
    {
        RecordStore.Save(Store, DataCenter.KEY_RESOURCES_DATA, new ResourcesData { gold = gold, hint = hint });
        RecordStore.Save(Store, "2024-03-09", new DailyData { hintAdsCount = hintAdsCount });
        return this;
    }

    /// <summary>Enters the player's level from the home screen and steps until it shows.</summary>
    public LevelPanel EnterLevel()
    {
        Game.Controller.EnterLevel();
        Game.StepUntilLevelShown();
        return Panel;
    }

    /// <summary>Taps slot <paramref name="slot"/> on the first or the second board.</summary>
    public void TapDiff(int slot, int board = 1)
    {
        var info = Panel.allDiffInfo[slot];
        Game.Host.Tap((board == 1 ? info.m_point1 : info.m_point2).obj);
    }

    /// <summary>Taps a board's picture where no difference lies (its lower-right corner region).</summary>
    public void TapBlank(int board = 1) => Game.Host.Tap(BoardPoint(board, new Vector2(0.45f, -0.45f)));

    /// <summary>The screen point at a fraction of a board's size from its centre (x right, y up).</summary>
    public Vector2 BoardPoint(int board, Vector2 fraction)
    {
        var root = board == 1 ? Panel.mainRoot1 : Panel.mainRoot2;
        var local = Panel.mainSize * fraction;
        return root.Rect.ScreenSpace!.WorldToScreen(root.Rect.LocalToWorld(local));
    }

    /// <summary>Steps frames for <paramref name="seconds"/> of game time.</summary>
    public void Wait(double seconds) => Game.Host.StepSeconds(seconds);

    public SceneObject Find(string path) => Game.Find(path);

    public void Dispose()
    {
        _game?.Dispose();
        _packages.Delete(recursive: true);
    }

    // The gid is read from the shipped table before the game starts, so a package can be written for it.
    private string DataCenterRowGid()
    {
        var tables = Data.ContentTables.LoadAll();
        var rows = tables.GetModelValueCount<TemplateData.MainLevelData>();
        var index = Level < rows ? Level : ((Level - 1) % (rows - 1)) + 1;
        return tables.GetModelValue<TemplateData.MainLevelData>(index)!.gid;
    }
}

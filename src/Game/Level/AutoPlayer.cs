using System.Diagnostics;
using System.Numerics;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Randomness;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform.MobileAds;

/// <summary>
/// Plays the game by itself through its real input, for soak runs, benchmarks and tests: it taps the differences where
/// they show (now and then a wrong spot or the hint button), drags when the tutorial asks, and presses its way through
/// whatever the end of a level shows (victory, bonus, rewards, the failure panel's retry), an interstitial's close
/// button and the home screen's play button. Call <see cref="BeforeFrame"/> once before every frame; it reports each level as it ends.
/// </summary>
public sealed class AutoPlayer(World world, int levels, int seed, Action<AutoplayLevel> report)
{
    /// <summary>Frames between two of its taps.</summary>
    public const int TAP_GAP = 14;

    /// <summary>A level that makes no progress for this many frames ends the run as stuck.</summary>
    public const int STUCK_FRAMES = 60 * 120;

    private const float WrongTapChance = 0.08f;
    private const float HintChance = 0.04f;

    // Points a side of the grid searched for a tappable part of a partly covered difference.
    private const int OpenPointGrid = 9;

    // Buttons the player would press to go on, best first; ads, gold and leaving are never pressed.
    private static readonly string[] GoOn = ["Next", "ContinueBtn", "Claim", "GetBtn", "RetryBtn", "LevelBtn", "Ok", "Later", "Close", "Home"];

    // The doubled claims beside the plain ones ("AdsClaimBtn", "AdsGetBtn") ask for a video.
    private const string VideoClaim = "Ads";

    private readonly RandomGenerator m_random = new(seed);
    private readonly Stopwatch m_clock = new();
    private readonly List<RaycastHit> m_hits = [];
    private readonly List<AutoplayLevel> m_results = [];
    private readonly Queue<(Vector2 Point, bool Down)> m_gesture = new();
    private int m_wait = 30;
    private int m_levelFrames;
    private int m_idleFrames;
    private int m_failures;
    private int m_lastFound;
    private bool m_counted;
    private bool m_seeded;
    private string? m_level;

    /// <summary>Every level played so far.</summary>
    public IReadOnlyList<AutoplayLevel> results => m_results;

    /// <summary>All the levels asked for are played, or the game got stuck.</summary>
    public bool done { get; private set; }

    /// <summary>The game stopped making progress.</summary>
    public bool stuck { get; private set; }

    /// <summary>Decides this frame's input and writes it into <paramref name="input"/>.</summary>
    public void BeforeFrame(RawInput input)
    {
        if (done)
        {
            return;
        }
        m_levelFrames++;
        m_idleFrames++;
        if (m_gesture.Count > 0)
        {
            var (point, down) = m_gesture.Dequeue();
            input.SetPointer(RawInput.MousePointerId, point, down);
            return;
        }
        if (world.FindObjectOfType<GameController>() is not { } game || game.m_levelPanel is not { } panel)
        {
            return;
        }
        if (!m_seeded && game.m_mainPanel is not null && (game.m_mainPanel.isShown || game.enteringLevel))
        {
            // The game seeds its generator from the clock at start-up; the run is reproducible from its own seed.
            m_seeded = true;
            world.Random.Seed = seed;
        }
        Track(game, panel);
        if (--m_wait > 0)
        {
            return;
        }
        m_wait = TAP_GAP + m_random.Range(0, TAP_GAP);
        if (AdScreen.current is { showing: not null } ad)
        {
            // An interstitial between levels: closed as soon as it lets itself be, as a player would.
            if (ad.canClose)
            {
                Tap(Centre(ad.m_closeBtn));
            }
            return;
        }
        if (Playing(game, panel))
        {
            Play(panel);
        }
        else if (!game.enteringLevel)
        {
            PressOnTop(game);
        }
    }

    // Notes when a level starts, progresses and ends.
    private void Track(GameController game, LevelPanel panel)
    {
        if (panel.m_loadError.isShown)
        {
            // Nothing to play: the run ends here, with the level named, rather than waiting to be called stuck.
            m_level ??= LevelName();
            stuck = true;
            Finish("unloadable");
            return;
        }
        if (Playing(game, panel) && m_level is null && panel.findedDiffCount == 0)
        {
            m_level = LevelName();
            m_levelFrames = 0;
            m_failures = 0;
            m_counted = false;
            m_clock.Restart();
        }
        if (m_level is null)
        {
            return;
        }
        if (panel.findedDiffCount != m_lastFound)
        {
            m_lastFound = panel.findedDiffCount;
            m_idleFrames = 0;
        }
        if (panel.curLiveCount == 0 && !m_counted)
        {
            m_failures++;
            m_counted = true;
        }
        else if (panel.curLiveCount > 0)
        {
            m_counted = false;
        }
        // Won once the level has handed over to what follows it (the victory or the bonus), past the gold's flight.
        if (panel.IsFinished() && TopPanel(game) is { } top && top != panel && top is not GoldCollectPanel)
        {
            Finish("won");
        }
        else if (m_idleFrames > STUCK_FRAMES)
        {
            stuck = true;
            Finish("stuck");
        }
    }

    private static string LevelName()
    {
        var data = DataCenter.Instance;
        return data.curLevelIsSpecial ? $"special {data.curSpecialLevelIndex}" : $"main {data.curMainLevelIndex}";
    }

    private void Finish(string result)
    {
        var level = new AutoplayLevel(m_level!, result, m_levelFrames, m_clock.ElapsedMilliseconds, m_failures);
        m_results.Add(level);
        report(level);
        m_level = null;
        m_lastFound = 0;
        m_idleFrames = 0;
        done = stuck || m_results.Count >= levels;
    }

    private void Play(LevelPanel panel)
    {
        if (panel.IsFinished() || panel.curLiveCount == 0)
        {
            return;
        }
        if (panel.m_guideZoom.ActiveSelf)
        {
            Drag(Centre(panel.m_frame1), Centre(panel.m_frame1) + new Vector2(120, 30));
            return;
        }
        var roll = m_random.Value;
        if (roll < HintChance && panel.m_hintBtn.ActiveInHierarchy && DataCenter.Instance.hint > 0)
        {
            Tap(Centre(panel.m_hintBtn));
        }
        else if (roll < HintChance + WrongTapChance && panel.curLiveCount > 1 && BlankPoint(panel) is { } blank)
        {
            Tap(blank);
        }
        else if (panel.allDiffInfo.Take(panel.diffCount).FirstOrDefault(s => !s.m_find) is { } slot)
        {
            Tap(OpenPoint(panel, slot.m_index, firstBoard: m_random.Range(0, 2) == 0));
        }
    }

    // The front button of the panel on top that leads on, tapped where the player would tap it.
    private void PressOnTop(GameController game)
    {
        if (TopPanel(game) is not { } top)
        {
            return;
        }
        var buttons = top.Owner.GetComponentsInChildren<Button>()
            .Where(b => b.IsActiveAndEnabled && b.IsInteractable() && Reachable(b.Owner) && !b.Owner.Name.StartsWith(VideoClaim, StringComparison.Ordinal))
            .ToList();
        foreach (var name in GoOn)
        {
            if (buttons.FirstOrDefault(b => b.Owner.Name.Contains(name, StringComparison.Ordinal)) is { } button)
            {
                Tap(Centre(button.Owner));
                return;
            }
        }
    }

    // The shown panel drawn last: the one the player sees on top.
    private static PanelBase? TopPanel(GameController game) =>
        game.allPanels.Where(p => p.isShown).OrderBy(p => p.Owner.SiblingIndex).LastOrDefault();

    private static bool Playing(GameController game, LevelPanel panel) =>
        panel.curAssetData is not null && !game.enteringLevel && TopPanel(game) == panel && !panel.m_loadError.isShown;

    // A point of the slot's click area on one board that no difference in front of it (a higher slot) covers, nearest
    // its centre: a tap there finds this difference and no other. The centre itself when nothing covers it.
    private static Vector2 OpenPoint(LevelPanel panel, int index, bool firstBoard)
    {
        SceneObject PointOf(LevelPanel.DiffInfo slot) => (firstBoard ? slot.m_point1 : slot.m_point2).obj;
        var target = PointOf(panel.allDiffInfo[index]);
        var front = panel.allDiffInfo.Take(panel.diffCount).Skip(index + 1)
            .Select(PointOf).Where(p => p.ActiveInHierarchy).Select(p => p.Rect.WorldRect).ToList();
        bool Open(Vector2 point) => !front.Any(r => r.Contains(point));
        var centre = target.Rect.WorldCenter;
        if (Open(centre))
        {
            return ScreenOf(target, centre);
        }
        var area = target.Rect.WorldRect;
        var open = Enumerable.Range(0, OpenPointGrid * OpenPointGrid)
            .Select(i => area.Min + (area.Size * new Vector2((i % OpenPointGrid) + 0.5f, (i / OpenPointGrid) + 0.5f) / OpenPointGrid))
            .Where(Open)
            .OrderBy(p => Vector2.DistanceSquared(p, centre))
            .Select(p => (Vector2?)p)
            .FirstOrDefault();
        // A level whose difference is covered all over cannot be won; its centre is tapped and the run ends stuck.
        return ScreenOf(target, open ?? centre);
    }

    // A point of the first board that no difference's click area covers.
    private Vector2? BlankPoint(LevelPanel panel)
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var local = panel.mainSize * new Vector2(m_random.Range(-0.45f, 0.45f), m_random.Range(-0.45f, 0.45f));
            var world1 = panel.mainRoot1.Rect.LocalToWorld(local);
            var covered = panel.allDiffInfo.Take(panel.diffCount).Any(s => s.m_point1.obj.Rect.WorldRect.Contains(world1));
            if (!covered && !panel.m_hintMask[0].ActiveSelf)
            {
                return ScreenOf(panel.mainRoot1, world1);
            }
        }
        return null;
    }

    private bool Reachable(SceneObject target)
    {
        if (UiWorld.Of(world).EventSystem is not { } events)
        {
            return false;
        }
        events.RaycastAll(Centre(target), m_hits);
        var front = m_hits.Count > 0 ? m_hits[0].Object : null;
        for (var node = front; node is not null; node = node.Parent)
        {
            if (node == target)
            {
                return true;
            }
        }
        return false;
    }

    private void Tap(Vector2 point)
    {
        m_gesture.Enqueue((point, true));
        m_gesture.Enqueue((point, false));
        m_idleFrames = Math.Max(0, m_idleFrames - 1);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        m_gesture.Enqueue((from, true));
        for (var i = 1; i <= 6; i++)
        {
            m_gesture.Enqueue((Vector2.Lerp(from, to, i / 6f), true));
        }
        m_gesture.Enqueue((to, false));
    }

    private static Vector2 Centre(SceneObject target) => ScreenOf(target, target.Rect.WorldCenter);

    private static Vector2 ScreenOf(SceneObject target, Vector2 worldPoint) =>
        target.Rect.ScreenSpace is { } space ? space.WorldToScreen(worldPoint) : worldPoint;
}

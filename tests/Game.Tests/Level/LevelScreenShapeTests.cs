/*
 * Resizes the window around a loaded level and compares where things end up in screen pixels.
 * Resize sets the new size and steps the game; OnScreen then turns a scene object's world
 * rectangle into pixels, and Drawn lists what the UI would draw. Taps are aimed by TapCentreOf
 * from the level description, not from the scene's own markers, so a misplaced marker cannot hide
 * a misplaced hit area. A level must be entered before Resize is followed by any measurement,
 * since the helpers read the loaded panel.
 */
using System.Numerics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Tests.Analytics;

namespace DoubleTake.Game.Tests.Level;

/// <summary>
/// The level in windows of either shape: the portrait screen in tall windows, the boards side by side in wide ones,
/// switched live as the window is resized, with every tap landing where the player sees the picture.
/// </summary>
[Collection(SingletonState.Name)]
public sealed class LevelScreenShapeTests : IDisposable
{
    private readonly BoardFixture _board = new(level: 6);

    public void Dispose() => _board.Dispose();

    private LevelPanel Level => _board.Panel;

    /// <summary>
    /// The last number is the least width of each board in pixels. At 1280 × 720, two boards of 600
    /// take up 1200 of the 1280 available. At 3840 × 1600 height is the limit: a 3:2 board 1500
    /// wide is already 1000 high. Portrait rows pass 0 because their width is not checked, and a
    /// square window counts as portrait.
    /// </summary>
    [Theory]
    [InlineData(540, 960, LevelScreenShape.Portrait, 0f)]
    [InlineData(960, 960, LevelScreenShape.Portrait, 0f)]
    [InlineData(1280, 720, LevelScreenShape.Wide, 600f)]
    [InlineData(1920, 1080, LevelScreenShape.Wide, 900f)]
    [InlineData(3840, 1600, LevelScreenShape.Wide, 1500f)]
    public void The_window_shape_chooses_the_screen_and_a_wide_one_shows_the_boards_side_by_side_and_large(int width, int height, LevelScreenShape shape, float leastPixels)
    {
        _board.WithLevel(10).EnterLevel();
        Resize(width, height);

        Assert.Equal(shape, Level.screenShape);
        var (board1, board2) = (OnScreen(Level.m_mainAnchor1), OnScreen(Level.m_mainAnchor2));
        var window = new Rectangle(0, 0, width, height);
        Assert.True(Inside(board1, window) && Inside(board2, window), $"a board leaves the {width} × {height} window: {board1}, {board2}");
        if (shape == LevelScreenShape.Wide)
        {
            Assert.True(board2.XMin > board1.XMax, "the boards are not side by side");
            Assert.Equal(board1.Center.Y, board2.Center.Y, 1f);
            Assert.True(board1.Width >= leastPixels, $"each board is {board1.Width:0} pixels wide, not at least {leastPixels}");
        }
        else
        {
            // Screen y grows upward, so the upper board is the one with the larger values.
            Assert.True(board1.YMin > board2.YMax, "the first board is not above the second");
        }
        // The boards keep their own size whatever the screen, so everything on them keeps its place.
        Assert.Equal(new Vector2(960, 640), Level.mainSize);
    }

    /// <summary>
    /// Gives finds, zoom and pan values other than their starting ones before the first resize. The
    /// two assertions after the snapshot guard this, since comparing untouched defaults would prove
    /// nothing.
    /// </summary>
    [Fact]
    public void A_resize_across_the_shapes_mid_level_keeps_the_finds_lives_zoom_and_pan()
    {
        _board.WithLevel(10).EnterLevel();
        Resize(540, 960);
        _board.TapDiff(0);
        _board.TapDiff(3, board: 2);
        _board.TapBlank();
        _board.Boards.ZoomBy(4); // zoom 2
        var centre = _board.Game.Host.ScreenCenterOf(Level.m_mainAnchor1);
        _board.Game.Host.Drag([centre, centre + new Vector2(60, -40)]);
        var before = State();
        Assert.Equal(2f, before.Zoom);
        Assert.NotEqual(Vector3.Zero, before.Pan);

        // The level starts out portrait, so each of the three sizes crosses to the other shape,
        // including a return to wide after going back.
        foreach (var (width, height, shape) in new[] { (1280, 720, LevelScreenShape.Wide), (540, 960, LevelScreenShape.Portrait), (1920, 1080, LevelScreenShape.Wide) })
        {
            Resize(width, height);
            Assert.Equal(shape, Level.screenShape);
            // The tuples are compared exactly, without a tolerance, so even slight drift in zoom
            // or pan across a resize fails.
            Assert.Equal(before, State());
            Assert.All(new[] { 0, 3 }, k => Assert.True(Level.allDiffInfo[k].m_point1.frame.ActiveSelf && Level.allDiffInfo[k].m_point2.frame.ActiveSelf));
        }
        // And play goes on: the next find counts on, at the same zoom.
        _board.Boards.ZoomBy(-4);
        // The zoom was undone first with the opposite step. The two finds made before the resizes
        // and this one make 3.
        _board.TapDiff(5, board: 2);
        Assert.Equal(3, Level.findedDiffCount);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_tap_at_a_differences_centre_finds_it_on_either_board_at_zoom_1_and_at_zoom_2_after_a_pan(int width, int height)
    {
        _board.WithLevel(10).EnterLevel();
        Resize(width, height);

        TapCentreOf(0, board: 1);
        TapCentreOf(1, board: 2);
        _board.Boards.ZoomBy(4);
        var centre = _board.Game.Host.ScreenCenterOf(Level.m_mainAnchor2);
        var picture = _board.Game.Host.ScreenCenterOf(Level.mainRoot2);
        // The drag scales with the window: 27 × 32 pixels at 540 × 960, and 64 × 24 at 1280 × 720.
        var drag = new Vector2(width / 20f, height / 30f);
        _board.Game.Host.Drag([centre, centre + drag]);
        Assert.Equal(2f, _board.Boards.scale);
        // The picture moves with the pointer, on either screen.
        Assert.Equal(picture + drag, _board.Game.Host.ScreenCenterOf(Level.mainRoot2), new Near());
        var found = 2;
        foreach (var board in new[] { 1, 2 })
        {
            // At zoom 2 part of the picture lies outside the board, so the slot is picked from
            // those still showing. Taking an unfound one makes the count rise by exactly one per
            // board.
            var slot = Level.allDiffInfo.Take(Level.diffCount).First(s => !s.m_find && Visible(s, board));
            TapCentreOf(slot.m_index, board);
            Assert.True(slot.m_find, $"slot {slot.m_index} was not found by a tap at its centre on board {board}");
            Assert.Equal(++found, Level.findedDiffCount);
        }
        Assert.Equal(Level.curLiveCount, Level.allLiveInfo.Count(l => l.obj.ActiveSelf));
    }

    /// <summary>
    /// Checks the drawn elements themselves and not the layout rectangles, so effects and labels
    /// created during play are covered as well.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(3840, 1600)]
    [InlineData(1000, 480)]
    public void Nothing_the_level_draws_leaves_the_window_or_lies_under_the_top_bar(int width, int height)
    {
        _board.WithLevel(17).EnterLevel();
        Resize(width, height);
        // A hint's spotlight and a combo label too.
        Level.ShowHint(false);
        _board.TapDiff(4);
        _board.TapDiff(9);
        // Two finds in quick succession raise a combo label, and the short wait lets it appear
        // while it is still on screen.
        _board.Wait(0.3);

        var drawn = Drawn(width, height).Where(e => Path(e).StartsWith("UI/LevelPanel/", StringComparison.Ordinal) && e.Alpha > 0.01f).ToList();
        var top = OnScreen(Level.m_pauseBtn.Owner.Parent!);
        // Guards the loop below: without the label in the list, its bounds would pass unchecked.
        Assert.Contains(drawn, e => Path(e).EndsWith("/Combo/Num", StringComparison.Ordinal));
        foreach (var element in drawn)
        {
            var path = Path(element);
            if (path == "UI/LevelPanel/Bg")
            {
                continue; // the background runs past the window's edges on purpose
            }
            // One pixel of slack on each side allows for rounding: the rectangle starts at -1 and
            // is 2 larger than the window.
            Assert.True(Inside(element.Bounds, new Rectangle(-1, -1, width + 2, height + 2)), $"{path} leaves the window: {element.Bounds}");
            // The bar's own parts naturally overlap it, and combo labels may rise over it, so both
            // are left out of this check.
            if (!path.StartsWith("UI/LevelPanel/Top/", StringComparison.Ordinal) && !path.Contains("/Combo", StringComparison.Ordinal))
            {
                Assert.False(Overlap(element.Bounds, top), $"{path} lies under the top bar: {element.Bounds} and {top}");
            }
        }
    }

    /// <summary>
    /// Maps there and back at a zoom, so an error in either direction shows. The pause button lies
    /// on neither board, and a point there must be refused.
    /// </summary>
    [Fact]
    public void A_point_of_one_board_maps_to_the_same_spot_of_the_picture_on_the_other()
    {
        _board.WithLevel(10).EnterLevel();
        Resize(1280, 720);
        _board.Boards.ZoomBy(2);
        var diff = Level.allDiffInfo[7];

        Assert.True(Level.TryMapToOtherBoard(Flat(diff.m_point1.obj.Rect.WorldPosition), out var other));
        Assert.Equal(Flat(diff.m_point2.obj.Rect.WorldPosition), other, new Near());
        Assert.True(Level.TryMapToOtherBoard(other, out var back));
        Assert.Equal(Flat(diff.m_point1.obj.Rect.WorldPosition), back, new Near());
        Assert.False(Level.TryMapToOtherBoard(Flat(Level.m_pauseBtn.Owner.Rect.WorldPosition), out _));
    }

    /// <summary>
    /// Finds become one character per slot, so with slots 0 and 3 found the text begins "+--+". A
    /// failed comparison then shows which slot changed.
    /// </summary>
    private (string Found, int Lives, float Zoom, Vector3 Pan, Vector3 Pan2) State() => (
        string.Concat(Level.allDiffInfo.Select(s => s.m_find ? '+' : '-')),
        Level.curLiveCount,
        _board.Boards.scale,
        Level.mainRoot1.Rect.LocalPosition,
        Level.mainRoot2.Rect.LocalPosition);

    /// <summary>
    /// The steps let the game react to the new size; measuring straight after setting it could read
    /// the old layout.
    /// </summary>
    private void Resize(int width, int height)
    {
        _board.Game.Host.World.Screen = ScreenMetrics.Full(width, height);
        _board.Game.Host.Step(2);
    }

    // Taps the screen point under the centre of slot k's difference on a board, worked out from its description.
    private void TapCentreOf(int slot, int board)
    {
        // The slot number doubles as the index into the description's data. The position is worked
        // out in the picture root's own space, and LocalToScreen then applies that root's current
        // zoom and pan. The size of bg1 serves both boards, because a level whose pictures differ
        // in size does not load.
        var asset = Level.curAssetData!;
        var diff = asset.jsonData.data[slot];
        var root = board == 1 ? Level.mainRoot1 : Level.mainRoot2;
        var local = DiffLayout.BoardPosition(diff, new Vector2(asset.bg1!.Width, asset.bg1.Height), Level.mainScale);
        _board.Game.Host.Tap(root.Rect.LocalToScreen(local, root.Rect.ScreenSpace!));
    }

    /// <summary>
    /// Shrinks the board by 40 units on each side (80 off the width and height), so a difference
    /// near the edge, where part of it may be cut off, is not chosen.
    /// </summary>
    private bool Visible(LevelPanel.DiffInfo slot, int board)
    {
        var point = board == 1 ? slot.m_point1 : slot.m_point2;
        var anchor = board == 1 ? Level.m_mainAnchor1 : Level.m_mainAnchor2;
        var world = anchor.Rect.WorldRect;
        var inset = new Rectangle(world.X + 40, world.Y + 40, world.Width - 80, world.Height - 80);
        return inset.Contains(Flat(point.obj.Rect.WorldPosition));
    }

    /// <summary>
    /// Maps just the two opposite corners, which is enough as long as the object is not rotated.
    /// </summary>
    private Rectangle OnScreen(SceneObject target)
    {
        var canvas = target.GetComponentInParent<Canvas>(includeInactive: true)!;
        var world = target.Rect.WorldRect;
        return Rectangle.FromMinMax(canvas.WorldToScreen(world.Min), canvas.WorldToScreen(world.Max));
    }

    private List<DrawnElement> Drawn(int width, int height)
    {
        var list = new DrawList();
        new UiDrawListBuilder().Build(UiWorld.Of(_board.Game.Host.World), new Vector2(width, height), list);
        return [.. list.Elements];
    }

    private static string Path(DrawnElement element) => LevelCoverTests.PathOf(element);

    private static bool Inside(Rectangle inner, Rectangle outer) =>
        inner.XMin >= outer.XMin && inner.YMin >= outer.YMin && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    /// <summary>
    /// The comparisons are strict, so rectangles that share an edge do not overlap: an element
    /// ending at y 600 may touch a bar that begins at 600.
    /// </summary>
    private static bool Overlap(Rectangle a, Rectangle b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.5f;

        /// <summary>
        /// Points within half a pixel count as equal, and equal values must have equal hash codes.
        /// A constant is the way to keep that promise for a tolerance.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

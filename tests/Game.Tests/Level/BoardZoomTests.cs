/*
 * Checks zooming and panning of the two picture boards in a running level, by pinch, drag, wheel
 * and keys, along with the pause and hint keys. Each test enters level 6 through BoardFixture,
 * sends input to the headless host, and reads the scale and position of the boards' roots. Both
 * boards have to move as one, so several tests compare board 1 with board 2. Position and Scale
 * read board 1 unless told otherwise.
 */
using System.Numerics;
using DoubleTake.Engine.Input;
using DoubleTake.Game.Tests.Analytics;

namespace DoubleTake.Game.Tests.Level;

/// <summary>
/// xUnit doesn't run classes of one collection in parallel, so this one never overlaps with the
/// others that carry the same name.
/// </summary>
[Collection(SingletonState.Name)]
public sealed class BoardZoomTests : IDisposable
{
    private readonly BoardFixture _board = new(level: 6);
    private readonly LevelPanel _panel;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts with a freshly entered
    /// level at zoom 1.
    /// </summary>
    public BoardZoomTests() => _panel = _board.EnterLevel();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Measured on the frame, whereas Position and Scale read the root inside it that zooming and
    /// panning change.
    /// </summary>
    private Vector2 Centre(int board = 1) => _board.Game.Host.ScreenCenterOf(board == 1 ? _panel.m_frame1 : _panel.m_frame2);

    private Vector3 Position(int board = 1) => (board == 1 ? _panel.mainRoot1 : _panel.mainRoot2).Rect.LocalPosition;

    private float Scale(int board = 1) => (board == 1 ? _panel.mainRoot1 : _panel.mainRoot2).Rect.LocalScale.X;

    /// <summary>
    /// The zoom is 1 + (to − from) / 300, held between 1 and 2. From 100 to 250 gives 1.5; from 100
    /// to 900 would give about 3.7 and stops at 2; from 400 to 100 would give 0 and stops at 1.
    /// </summary>
    [Theory]
    [InlineData(100f, 250f, 1.5f)]
    [InlineData(100f, 400f, 2f)] // 300 pixels more: one whole step of zoom
    [InlineData(100f, 900f, 2f)] // never past the largest zoom
    [InlineData(400f, 100f, 1f)] // never below 1
    public void Spreading_two_fingers_zooms_both_boards_by_one_for_every_300_pixels(float from, float to, float zoom)
    {
        _board.Game.Host.Pinch(Centre(), from, to);

        Assert.Equal(zoom, _panel.m_boardCtrl.scale, 3);
        Assert.Equal(zoom, Scale(1), 3);
        Assert.Equal(zoom, Scale(2), 3);
        Assert.Equal(Position(1), Position(2));
    }

    [Fact]
    public void At_zoom_2_the_boards_move_half_a_board_at_most_and_zooming_out_brings_them_home()
    {
        var size = _panel.mainSize;
        _board.Game.Host.Drag([Centre(), Centre() + new Vector2(300, 200)]);
        Assert.Equal(Vector3.Zero, Position()); // at zoom 1 there is no room to move

        _board.Game.Host.Pinch(Centre(), 100, 400);
        // At zoom 2 a board is twice its normal size, so it sticks out by half a board on each
        // side, and that is the room it has to move.
        Assert.Equal(size / 2, _panel.m_boardCtrl.maxLocalOffset, new Near());
        // Dragged far past that room on both axes, so the board must stop in the corner of its
        // range.
        _board.Game.Host.Drag([Centre(), Centre() + new Vector2(900, -900)], framesPerSegment: 6);
        Assert.Equal(new Vector2(size.X / 2, -size.Y / 2), Flat(Position(1)), new Near());
        Assert.Equal(Position(1), Position(2));

        // Back at zoom 1 the room to move is zero, which forces the offset from the drag back to
        // the centre.
        _board.Game.Host.Pinch(Centre(), 400, 100);
        Assert.Equal(1f, Scale(), 3);
        Assert.Equal(Vector3.Zero, Position(1));
        Assert.Equal(Vector3.Zero, Position(2));
    }

    [Fact]
    public void A_drag_is_never_a_tap()
    {
        var point = _board.Game.Host.ScreenCenterOf(_panel.allDiffInfo[0].m_point1.obj);
        var lives = _panel.curLiveCount;

        // Press and release are both on the difference, so only the movement in between keeps this
        // from being a tap that finds it.
        _board.Game.Host.Drag([point, point + new Vector2(120, 0), point]);
        _board.Game.Host.Drag([Centre() + new Vector2(400, -250), Centre() + new Vector2(200, -250)]);

        Assert.False(_panel.allDiffInfo[0].m_find);
        Assert.Equal(lives, _panel.curLiveCount);
    }

    [Fact]
    public void A_third_finger_is_ignored_from_press_to_release()
    {
        var host = _board.Game.Host;
        var c = Centre();
        host.PointerDown(1, c - new Vector2(50, 0));
        host.PointerDown(2, c + new Vector2(50, 0));
        host.Step();
        host.PointerDown(3, c + new Vector2(0, 150));
        host.Step();
        // Moves 350 pixels while the other two rest; if it counted as part of the pinch, the scale
        // would change.
        host.PointerMove(3, c + new Vector2(0, -200));
        host.Step();
        Assert.Equal(2, _panel.m_boardCtrl.touchCount);
        Assert.Equal(1f, Scale(), 3);
        host.PointerUp(3, c + new Vector2(0, -200));
        host.Step();
        Assert.Equal(2, _panel.m_boardCtrl.touchCount);

        // The first two fingers still work as a pair: from 100 to 400 pixels apart takes the zoom
        // from 1 to 2.
        SpreadFingers(c);

        Assert.Equal(2f, Scale(), 3);
    }

    [Fact]
    public void After_a_pinch_the_finger_left_down_does_not_pan()
    {
        var host = _board.Game.Host;
        var c = Centre();
        host.PointerDown(1, c - new Vector2(50, 0));
        host.PointerDown(2, c + new Vector2(50, 0));
        host.Step();
        SpreadFingers(c);
        // Released where SpreadFingers left it, 200 pixels right of c, so lifting it adds no
        // movement.
        host.PointerUp(2, c + new Vector2(200, 0));
        host.Step();
        var before = Position();

        // Finger 1 starts where the pinch left it, 200 pixels left of c, and moves 240 pixels on
        // both axes. At zoom 2 the boards have room to move, so a pan would show.
        for (var f = 1; f <= 6; f++)
        {
            host.PointerMove(1, c + new Vector2(-200 + (40 * f), 40 * f));
            host.Step();
        }

        Assert.False(_panel.m_boardCtrl.dragScaling);
        Assert.Equal(before, Position());
    }

    [Fact]
    public void The_wheel_zooms_about_the_cursor_within_the_pinch_limits()
    {
        // Off the centre on purpose: zooming about the middle of the board would shift the point
        // under the cursor and fail the check below.
        var cursor = _board.BoardPoint(2, new Vector2(0.3f, 0.25f));
        var root = _panel.mainRoot2.Rect;
        var space = root.ScreenSpace!;
        // Remembers the board's own point under the cursor, to find out after the zoom where on
        // the screen it has gone.
        Assert.True(root.TryScreenToLocal(cursor, space, out var under));

        _board.Game.Host.Wheel(2, cursor);

        Assert.Equal(1 + (2 * MainBoardCtrl.WHEEL_STEP), Scale(2), 3);
        Assert.Equal(cursor, space.WorldToScreen(root.LocalToWorld(under)), new Near());
        Assert.Equal(Position(1), Position(2));

        // 20 notches in and 40 out both overshoot, so the scale has to stop at 2 and at 1.
        _board.Game.Host.Wheel(20, cursor);
        Assert.Equal(2f, Scale(1), 3);
        _board.Game.Host.Wheel(-40, cursor);
        Assert.Equal(1f, Scale(1), 3);
        Assert.Equal(Vector3.Zero, Position(1));
    }

    [Fact]
    public void Plus_minus_and_zero_zoom_in_out_and_back()
    {
        var host = _board.Game.Host;
        host.PressKey(Key.Equal);
        host.PressKey(Key.KeypadAdd);
        Assert.Equal(1 + (2 * MainBoardCtrl.WHEEL_STEP), Scale(), 3);
        host.PressKey(Key.Minus);
        Assert.Equal(1 + MainBoardCtrl.WHEEL_STEP, Scale(), 3);

        host.PressKey(Key.D0);
        // The return to zoom 1 may take some frames, unlike the single steps above, which are read
        // right after the key press.
        _board.Wait(0.3);
        Assert.Equal(1f, Scale(), 3);
        Assert.Equal(1f, _panel.m_boardCtrl.scale);
    }

    [Fact]
    public void Escape_pauses_and_H_asks_for_a_hint_as_the_buttons_do()
    {
        var host = _board.Game.Host;
        host.PressKey(Key.H);
        Assert.True(_panel.m_hintMask[0].ActiveSelf);
        // Pressed while the hint's mask is showing, so pausing has to work during a hint as well.
        host.PressKey(Key.Escape);
        Assert.True(_board.Game.Controller.m_pausePanel.isShown);

        // With the pause panel over the level, the level's keys rest.
        var hints = _board.Game.Data.hint;
        host.PressKey(Key.H);
        Assert.Equal(hints, _board.Game.Data.hint);
    }

    // Fingers 1 and 2, down 100 pixels apart about c, move 300 pixels further apart over ten frames.
    private void SpreadFingers(Vector2 c)
    {
        var host = _board.Game.Host;
        for (var f = 1; f <= 10; f++)
        {
            // Each finger moves 15 pixels a frame, 150 in all, and ends 200 pixels from c. Both
            // move before the step, so their midpoint stays on c and the zoom brings no pan with
            // it.
            host.PointerMove(1, c - new Vector2(50 + (15 * f), 0));
            host.PointerMove(2, c + new Vector2(50 + (15 * f), 0));
            host.Step();
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Counts points less than half a unit apart as equal, which absorbs rounding in the
    /// conversions between screen and board.
    /// </summary>
    private sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.5f;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and a constant is the simple way to
        /// ensure that when equality means nearness.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

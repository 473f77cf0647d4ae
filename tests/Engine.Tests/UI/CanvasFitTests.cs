/*
 * Checks how a canvas of 1080 by 1920 units maps to windows of other shapes, and when it announces
 * a new fit. FitTo comes first in each test, since the visible and safe rectangles and the screen
 * conversion are read from its result.
 */
using System.Numerics;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Tests.UI;

public sealed class CanvasFitTests
{
    private readonly UiFixture _ui = new();

    [Theory]
    [InlineData(540, 960, 0f, 0f, 1080f, 1920f)] // the canvas's own shape: nothing beside it
    [InlineData(1280, 720, -1166.667f, 0f, 3413.333f, 1920f)] // wide: full height, room to both sides
    [InlineData(540, 1200, 0f, -240f, 1080f, 2400f)] // tall: full width, room above and below
    [InlineData(3840, 1600, -1764f, 0f, 4608f, 1920f)]
    public void The_visible_rectangle_is_the_whole_window_in_canvas_units(int width, int height, float x, float y, float w, float h)
    {
        _ui.Canvas.FitTo(new Vector2(width, height));

        var visible = _ui.Canvas.VisibleRect;
        Assert.Equal(new[] { x, y, w, h }, new[] { visible.X, visible.Y, visible.Width, visible.Height }, new Near(1.5f));
        // Without a safe area given, the whole visible rectangle counts as safe.
        Assert.Equal(visible, _ui.Canvas.SafeRect);
        // The window's corners are the visible rectangle's corners.
        Assert.Equal(visible.Min, _ui.Canvas.ScreenToWorld(Vector2.Zero), new NearVector(0.01f));
        Assert.Equal(visible.Max, _ui.Canvas.ScreenToWorld(new Vector2(width, height)), new NearVector(0.01f));
    }

    [Fact]
    public void The_safe_rectangle_leaves_out_the_bands_and_a_change_of_fit_is_told_once()
    {
        var told = 0;
        _ui.Canvas.Refitted += _ => told++;

        _ui.Canvas.FitTo(new Vector2(540, 960), new Rectangle(0, 0, 540, 920));
        _ui.Canvas.FitTo(new Vector2(540, 960), new Rectangle(0, 0, 540, 920));
        Assert.Equal(1, told);
        // The scale is 540 / 1080 = 0.5, so 920 pixels become 1840 units.
        Assert.Equal(new Rectangle(0, 0, 1080, 1840), _ui.Canvas.SafeRect);

        _ui.Canvas.FitTo(new Vector2(1280, 720));
        _ui.Canvas.FitTo(new Vector2(1280, 720));
        Assert.Equal(2, told);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }

    private sealed class NearVector(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 obj) => 0;
    }
}

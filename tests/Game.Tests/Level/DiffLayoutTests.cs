/*
 * Checks the geometry that DiffLayout derives from the data of a difference: which marker and hint
 * ring fit it, and where it lies on the board. The tests are plain calculations on hand-made
 * DiffData with no game running. Marker and ring measure differently: the marker goes by the area
 * of the shape at the board's scale, the ring by the radius alone.
 */
using System.Numerics;
using static LevelPanel.AssetData;

namespace DoubleTake.Game.Tests.Level;

public sealed class DiffLayoutTests
{
    /// <summary>
    /// The area is that of the square around the circle: radius 60 gives 120 × 120 = 14400, which
    /// still takes marker 1, while radius 61 gives 14884 and moves on to 2.
    /// </summary>
    [Theory]
    [InlineData(50f, 0)] // area 10000
    [InlineData(60f, 1)] // area 14400
    [InlineData(61f, 2)]
    [InlineData(67.5f, 2)] // area 18225
    [InlineData(75f, 3)] // area 22500
    [InlineData(75.1f, 4)]
    public void A_circle_takes_the_marker_of_its_board_area(float radius, int marker)
    {
        var circle = new DiffData { borderType = DiffLayout.BORDER_CIRCLE, radius = radius };

        Assert.Equal(marker, DiffLayout.MarkerIndex(circle, scale: 1f));
    }

    [Fact]
    public void The_marker_follows_the_board_scale_and_the_rectangle_size()
    {
        var rectangle = new DiffData { borderType = DiffLayout.BORDER_RECTANGLE, radius = 10, width = 240, height = 120 };

        Assert.Equal(4, DiffLayout.MarkerIndex(rectangle, 1f)); // 28800
        // The scale shrinks both sides, 120 × 60, so half the scale leaves a quarter of the area.
        Assert.Equal(0, DiffLayout.MarkerIndex(rectangle, 0.5f)); // 7200
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-1)]
    public void An_unknown_border_type_has_no_area_and_the_smallest_marker(int borderType)
    {
        var odd = new DiffData { borderType = borderType, radius = 90, width = 300, height = 300 };

        Assert.Equal(Vector2.Zero, DiffLayout.PixelArea(odd));
        Assert.Equal(0, DiffLayout.MarkerIndex(odd, 1f));
    }

    [Theory]
    [InlineData(DiffLayout.BORDER_RECTANGLE, 0f, 0)] // a rectangle without a radius gets the smallest ring
    [InlineData(DiffLayout.BORDER_RECTANGLE, 61f, 2)] // the ring ignores the rectangle's own size
    [InlineData(DiffLayout.BORDER_CIRCLE, 60f, 1)]
    [InlineData(0, 80f, 4)]
    public void The_hint_ring_comes_from_the_radius_alone(int borderType, float radius, int ring)
    {
        var diff = new DiffData { borderType = borderType, radius = radius, width = 500, height = 500 };

        Assert.Equal(ring, DiffLayout.HintRingIndex(diff));
    }

    [Fact]
    public void Board_positions_are_from_the_centre_with_y_up()
    {
        var picture = new Vector2(1080, 720);

        Assert.Equal(Vector2.Zero, DiffLayout.BoardPosition(new DiffData { x = 540, y = 360 }, picture, 0.8f));
        // (0 − 540) × 0.8 = −432, and (360 − 0) × 0.8 = 288: picture y grows downwards, so the top
        // edge comes out positive.
        Assert.Equal(new Vector2(-432, 288), DiffLayout.BoardPosition(new DiffData { x = 0, y = 0 }, picture, 0.8f));
        Assert.Equal(new Vector2(432, -288), DiffLayout.BoardPosition(new DiffData { x = 1080, y = 720 }, picture, 0.8f));
    }
}

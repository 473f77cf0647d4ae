/*
 * Checks how a RectTransform turns anchors, pivot, size delta and position into rectangles, world
 * corners and screen points. The tests build a small tree of a parent and one child, set the
 * inputs and compare the results with numbers worked out by hand. A parent's pivot sits in its
 * middle, so its own rectangle runs from minus half to plus half its size, and y grows upwards.
 */
using System.Numerics;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Tests.Scene;

public class RectTransformTests
{
    // A 1000 × 500 parent with its pivot in the middle: its rectangle spans x -500..500, y -250..250.
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rectangle> Layouts => new()
    {
        // anchor min, anchor max, pivot, size delta, anchored position => rectangle in the parent
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 40), new(10, 20), new Rectangle(-40, 0, 100, 40) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rectangle(-500, -250, 1000, 500) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(-20, -20), Vector2.Zero, new Rectangle(-490, -240, 980, 480) },
        { new(0, 1), new(0, 1), new(0, 1), new(200, 100), new(5, -5), new Rectangle(-495, 145, 200, 100) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 80), new(0, 10), new Rectangle(-500, -240, 1000, 80) },
    };

    /// <summary>
    /// The size is the anchor span plus the size delta, and the position places the pivot relative
    /// to the anchors. In the fourth row the anchor is the parent's top-left (-500, 250), the
    /// position moves the pivot to (-495, 245), and a pivot of (0, 1) hangs the 200 × 100 box below
    /// it, so y starts at 145.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void TheRectangleFollowsAnchorsPivotSizeAndPosition(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 position, Rectangle expected)
    {
        var parent = new SceneObject("Parent");
        parent.Rect.SizeDelta = new Vector2(1000, 500);
        var rect = new SceneObject("Child", parent).Rect;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = position;

        Assert.Equal(expected, rect.RectInParent);
    }

    [Fact]
    public void OffsetsMoveTheCornersAndKeepTheOtherCornerInPlace()
    {
        var parent = new SceneObject("Parent");
        parent.Rect.SizeDelta = new Vector2(1080, 1920);
        var rect = new SceneObject("Panel", parent).Rect;
        rect.Stretch();

        // A top inset for an unsafe band of 80 pixels, as panels set it.
        rect.OffsetMax = new Vector2(0, -80);
        // The top edge drops from 960 to 880 while the bottom stays at -960, hence the height of
        // 1840.
        Assert.Equal(new Rectangle(-540, -960, 1080, 1840), rect.RectInParent);
        rect.OffsetMin = new Vector2(20, 0);
        Assert.Equal(new Rectangle(-520, -960, 1060, 1840), rect.RectInParent);
        Assert.Equal(new Vector2(20, 0), rect.OffsetMin);
        Assert.Equal(new Vector2(0, -80), rect.OffsetMax);
    }

    [Fact]
    public void WorldCornersFollowScaleAndRotationUpTheTree()
    {
        var parent = new SceneObject("Parent");
        parent.Rect.AnchoredPosition = new Vector2(100, 100);
        parent.Rect.LocalScale = new Vector3(2, 2, 1);
        var rect = new SceneObject("Child", parent).Rect;
        rect.SizeDelta = new Vector2(10, 20);
        // The rotation is in degrees and runs counter-clockwise, so (x, y) becomes (-y, x).
        rect.LocalRotation = 90;

        var corners = rect.WorldCorners;
        // Lower-left (-5, -10) turns a quarter to (10, -5), doubles to (20, -10) and moves to (120, 90).
        Assert.Equal(120f, corners[0].X, 3);
        Assert.Equal(90f, corners[0].Y, 3);
        // The quarter turn swaps the sides: 10 × 20 becomes 20 × 10, and the parent's scale
        // doubles that to 40 × 20.
        Assert.Equal(new Rectangle(80, 90, 40, 20), Round(rect.WorldRect));
    }

    [Fact]
    public void ScreenPointsConvertToLocalPointsAndBack()
    {
        var space = new ScaledScreenSpace(0.5f, new Vector2(0, 40));
        var parent = new SceneObject("Parent");
        parent.Rect.AnchoredPosition = new Vector2(540, 960);
        var rect = new SceneObject("Board", parent).Rect;
        rect.SizeDelta = new Vector2(400, 300);
        rect.LocalScale = new Vector3(2, 2, 1);

        var screen = rect.LocalToScreen(new Vector2(100, -50), space);
        // Local (100, -50) doubles to (200, -100) and moves to world (740, 860); the space halves
        // that to (370, 430) and adds its offset of 40 to y.
        Assert.Equal(new Vector2(370, 470), screen);
        Assert.True(rect.TryScreenToLocal(screen, space, out var local));
        Assert.Equal(100f, local.X, 3);
        Assert.Equal(-50f, local.Y, 3);
        Assert.True(rect.ContainsScreenPoint(screen, space));
        Assert.False(rect.ContainsScreenPoint(new Vector2(0, 0), space));

        // A zero scale flattens all local points onto one, so there is no way back and the
        // conversion must report failure.
        rect.LocalScale = Vector3.Zero;
        Assert.False(rect.TryScreenToLocal(screen, space, out _));
    }

    [Fact]
    public void SettingTheLocalPositionKeepsTheAnchors()
    {
        var parent = new SceneObject("Parent");
        parent.Rect.SizeDelta = new Vector2(200, 200);
        var rect = new SceneObject("Child", parent).Rect;
        rect.Anchor = new Vector2(1, 1);
        rect.LocalPosition = new Vector3(0, 2000, 0);
        // The anchor (1, 1) lies at (100, 100) from the parent's middle, so a local position of
        // (0, 2000) is (-100, 1900) from the anchor.
        Assert.Equal(new Vector2(-100, 1900), rect.AnchoredPosition);
        Assert.Equal(new Vector3(0, 2000, 0), rect.LocalPosition);
    }

    /// <summary>
    /// Rectangles compare exactly, so the float error that a rotation leaves is rounded off to
    /// three decimals first.
    /// </summary>
    private static Rectangle Round(Rectangle r) =>
        new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));
}

/*
 * Checks how a scroll view moves its content by code, wheel, drag and fling, and how it clips what
 * lies outside. The constructor builds the view, subscribes to its position reports and steps one
 * frame, so a test starts with a settled layout scrolled to the top. The tests then send input
 * through the headless host and compare the content's y, the normalized position and the reports.
 * The content can travel 1500 - 600 = 900 units: y is 0 at the top, where the normalized position
 * is 1, and 900 at the bottom, where it is 0.
 */
using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

namespace DoubleTake.Engine.Tests.UI;

/// <summary>A vertical list: a 400 × 600 view centred on the canvas (y 660 to 1260) over content 1,500 tall pinned to its top.</summary>
public class ScrollViewTests
{
    private static readonly Vector2 ViewCenter = new(540, 960);
    private readonly UiFixture _ui = new();
    private readonly ScrollView _view;
    private readonly RectTransform _content;
    /// <summary>
    /// Receives the normalized positions that the view reports, oldest first.
    /// </summary>
    private readonly List<Vector2> _reported = [];

    public ScrollViewTests()
    {
        _view = ScrollView.Create(_ui.CanvasObject, "List");
        // Anchoring to the canvas's lower-left corner makes the position below a canvas
        // coordinate.
        _view.Rect.Anchor = Vector2.Zero;
        _view.Rect.AnchoredPosition = ViewCenter;
        _view.Rect.SizeDelta = new Vector2(400, 600);
        _content = _view.Content!;
        _content.SizeDelta = new Vector2(0, 1500);
        _view.PositionChanged += _reported.Add;
        _ui.Host.Step();
    }

    [Theory]
    [InlineData(0f, 900f)]
    [InlineData(0.5f, 450f)]
    [InlineData(1f, 0f)]
    [InlineData(-3f, 900f)]
    [InlineData(7f, 0f)]
    public void TheNormalizedPositionMovesTheContentWithinItsRange(float normalized, float contentY)
    {
        Assert.Equal(new Vector2(0, 1), _view.NormalizedPosition);

        _view.VerticalNormalizedPosition = normalized;

        // The content's y is (1 - position) × 900 after clamping, so 0.5 gives 450, while -3
        // counts as 0 and gives 900.
        Assert.Equal(contentY, _content.AnchoredPosition.Y, 3);
        Assert.Equal(Math.Clamp(normalized, 0f, 1f), _view.VerticalNormalizedPosition, 4);
        // Content no wider than the view does not move sideways.
        _view.HorizontalNormalizedPosition = 1f;
        Assert.Equal(0f, _content.AnchoredPosition.X);
    }

    [Fact]
    public void TheWheelStepsTheContentAndStopsAtEitherEnd()
    {
        _view.VerticalNormalizedPosition = 0.5f;
        _ui.Host.Wheel(1, ViewCenter);
        // A positive notch scrolls towards the top, which lowers the content's y.
        Assert.Equal(450f - _view.ScrollSensitivity, _content.AnchoredPosition.Y, 3);

        // Forty notches overrun the range from the middle, so the content has to stop exactly at
        // the end.
        _ui.Host.Wheel(-40, ViewCenter);
        Assert.Equal(900f, _content.AnchoredPosition.Y, 3);
        _ui.Host.Wheel(40, ViewCenter);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 3);
        Assert.Equal(1f, _reported[^1].Y, 4);
    }

    [Fact]
    public void ADragMovesTheContentByTheDistanceDraggedAndReportsEachStep()
    {
        // Without inertia the content stays where the drag left it, so its distance can be checked
        // exactly.
        _view.Inertia = false;
        // Upwards: 20 units to start the drag, then 300 more, which the content follows.
        _ui.Host.Drag([ViewCenter, ViewCenter + new Vector2(0, 20), ViewCenter + new Vector2(0, 320)], framesPerSegment: 1);
        _ui.Host.Step();
        Assert.Equal(300f, _content.AnchoredPosition.Y, 3);
        Assert.Equal(1f - (300f / 900f), _view.VerticalNormalizedPosition, 4);
        Assert.Equal(1f - (300f / 900f), _reported[^1].Y, 4);

        // Frames in which nothing moves must not raise further reports.
        var reports = _reported.Count;
        _ui.Host.Step(5);
        Assert.Equal(reports, _reported.Count);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    public void PullingPastTheTopStretchesOrStopsAndEndsBackAtTheEdge(ScrollMovement movement)
    {
        _view.Movement = movement;
        var pulled = PullDown(200);

        if (movement == ScrollMovement.Elastic)
        {
            // Negative y means the content was pulled below its top edge. It gives way by less
            // than the 200 units pulled, which is the elastic resistance.
            Assert.InRange(pulled, -199f, -20f);
        }
        else
        {
            Assert.Equal(0f, pulled, 3);
        }
        // A second is enough for the stretched content to spring back. Velocity must then be
        // exactly zero, since a leftover would keep the view moving and reporting.
        _ui.Host.StepSeconds(1);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 3);
        Assert.Equal(Vector2.Zero, _view.Velocity);
        Assert.Equal(1f, _view.VerticalNormalizedPosition, 3);
        var reports = _reported.Count;
        _ui.Host.Step(5);
        Assert.Equal(reports, _reported.Count);
    }

    [Fact]
    public void AFlingGlidesOnSlowingDownAndComesToRestInsideTheRange()
    {
        // The pointer is released straight after moving, so the view keeps the speed of the drag.
        _ui.Host.Drag([ViewCenter, ViewCenter + new Vector2(0, 20), ViewCenter + new Vector2(0, 220)], framesPerSegment: 2);
        var released = _content.AnchoredPosition.Y;
        Assert.True(_view.Velocity.Y > 0, $"velocity {_view.Velocity}");

        _ui.Host.Step(10);
        var glided = _content.AnchoredPosition.Y;
        Assert.True(glided > released + 10, $"{released} then {glided}");
        _ui.Host.StepSeconds(6);
        Assert.Equal(Vector2.Zero, _view.Velocity);
        // The lower bound shows that the content did not roll back after the glide, and the upper
        // one that it stayed within its 900 units.
        Assert.InRange(_content.AnchoredPosition.Y, glided, 900f);
    }

    [Fact]
    public void ItemsAreClippedToTheViewForDrawingAndForPointers()
    {
        // This item covers 100 to 200 units below the content's top, within the 600 visible. The
        // next one covers 1000 to 1100 and is out of view.
        var inside = Item("Inside", 100);
        var below = Item("Below", 1000);
        var hits = new List<RaycastHit>();

        _ui.Host.Step();

        // The view's centre less half its size: 540 - 200 = 340 and 960 - 300 = 660.
        var view = new Rectangle(340, 660, 400, 600);
        Assert.Contains(_ui.Renderer.LastBatches, b => b.Clip == view);
        // The item's centre is still on the canvas, at y 1260 - 1050 = 210, so it is the view's
        // clipping that keeps it from being hit.
        _ui.Events.RaycastAll(_ui.Host.ScreenCenterOf(below.Owner), hits);
        Assert.DoesNotContain(hits, h => h.Graphic == below);
        _ui.Events.RaycastAll(_ui.Host.ScreenCenterOf(inside.Owner), hits);
        Assert.Equal(inside, hits[0].Graphic);
    }

    [Fact]
    public void AButtonInTheListClicksOnATapButNotWhenTheListIsDragged()
    {
        var clicks = 0;
        var button = Item("Button", 100).Owner.AddComponent<Button>();
        button.Clicked += () => clicks++;
        var center = _ui.Host.ScreenCenterOf(button.Owner);

        _ui.Host.Tap(center);
        // Starts on the button, so the press must pass to the list as a drag and not end as a
        // second click.
        _ui.Host.Drag([center, center + new Vector2(0, 100)]);

        Assert.Equal(1, clicks);
        Assert.True(_content.AnchoredPosition.Y > 50, $"content at {_content.AnchoredPosition.Y}");
    }

    // Holds the pointer pulled `distance` down from the view's centre and returns where the content stands.
    private float PullDown(float distance)
    {
        _ui.Host.PointerDown(0, ViewCenter);
        _ui.Host.Step();
        for (var i = 1; i <= 4; i++)
        {
            // The extra 20 units start the drag, as in the dragging test. For a distance of 200
            // the pointer stands 70, 120, 170 and 220 below the centre, with a frame after each
            // move.
            _ui.Host.PointerMove(0, ViewCenter - new Vector2(0, 20 + (distance * i / 4)));
            _ui.Host.Step();
        }
        // Read before the release, because an elastic view springs back once the pointer is up.
        var pulled = _content.AnchoredPosition.Y;
        _ui.Host.PointerUp(0, ViewCenter - new Vector2(0, 20 + distance));
        _ui.Host.Step();
        return pulled;
    }

    private Image Item(string name, float top)
    {
        var item = new SceneObject(name, _content.Owner);
        // Both anchors lie on the content's top edge and span its width, so a width delta of 0
        // means full width. With the pivot on top as well, `top` is the distance from the
        // content's top down to the item's.
        item.Rect.AnchorMin = new Vector2(0, 1);
        item.Rect.AnchorMax = new Vector2(1, 1);
        item.Rect.Pivot = new Vector2(0.5f, 1);
        item.Rect.SizeDelta = new Vector2(0, 100);
        item.Rect.AnchoredPosition = new Vector2(0, -top);
        return item.AddComponent<Image>();
    }
}

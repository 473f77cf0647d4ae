/*
 * Checks the timed scrolling of UGUIScrollRectEx: its speed curve, its limits, and how a scroll is
 * extended, stopped or interrupted by a drag. The constructor builds a vertical list on a headless
 * host with frames of 0.1 s, so a scroll of one second takes ten steps. Tests start a scroll with
 * ScrollTo or Scroll, step the host, and read the content's anchored position. The _callbacks
 * counter tells whether the completion callback ran, and how often.
 */
using System.Numerics;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using Korrin.Core.UGUI;

namespace DoubleTake.Game.Tests.Framework;

public sealed class UGUIScrollRectExTests
{
    private static readonly Vector2 ViewCenter = new(540, 960);
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.1 };
    private readonly UGUIScrollRectEx _view;
    private readonly RectTransform _content;
    private int _callbacks;

    // A vertical list: a 600 × 600 view over a 600 × 2000 content pinned to its top edge.
    public UGUIScrollRectExTests()
    {
        EventSystem.AttachTo(_host.World, _host.Input);
        var canvas = _host.World.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var list = new SceneObject("List", canvas);
        list.Rect.SizeDelta = new Vector2(600, 600);
        list.AddComponent<RaycastArea>();
        var viewport = new SceneObject("Viewport", list);
        viewport.Rect.Stretch();
        _content = new SceneObject("Content", viewport).Rect;
        // Anchors and pivot on the top edge make AnchoredPosition.Y 0 at the top of the list,
        // growing as it scrolls down. The furthest it can go is 2000 − 600 = 1400.
        _content.AnchorMin = new Vector2(0f, 1f);
        _content.AnchorMax = Vector2.One;
        _content.Pivot = new Vector2(0.5f, 1f);
        _content.SizeDelta = new Vector2(0, 2000);
        _view = list.AddComponent<UGUIScrollRectEx>();
        _view.Viewport = viewport.Rect;
        _view.Content = _content;
        _view.Horizontal = false;
        _host.Step();
    }

    [Fact]
    public void A_300_unit_scroll_in_one_second_cruises_at_450_for_a_third_then_slows_to_stop_on_time()
    {
        // The curve expected below goes with this value: 150 units at a steady speed v, then 150
        // slowing to rest at a mean of v / 2. Slowing so takes twice as long as cruising, which
        // splits the second into 1/3 and 2/3 and gives v = 150 / (1/3) = 450.
        Assert.Equal(0.5f, _view.speedDown);
        // Targets have the opposite sign to the content's position: -300 here ends at an anchored
        // Y of 300.
        _view.ScrollTo(new Vector2(0, -300), 1f, () => _callbacks++);

        var travelled = new List<float>();
        for (var frame = 0; frame < 10; frame++)
        {
            _host.Step();
            travelled.Add(_content.AnchoredPosition.Y);
        }

        // 450 a second until 1/3 s (150 units), then −675 per second squared: 150 more units, at rest at 1 s.
        static float At(float t)
        {
            // Zero until the cruise is over, so the slowing terms below drop out for the first
            // third.
            var slowing = MathF.Max(0f, t - (1f / 3f));
            return (450f * MathF.Min(t, 1f / 3f)) + (450f * slowing) - (0.5f * 675f * slowing * slowing);
        }
        var expected = Enumerable.Range(1, 10).Select(i => At(i * 0.1f)).ToList();
        // Tests the formula before it is used: at 1 s it gives 150 + 300 − 150 = 300.
        Assert.Equal(300f, expected[^1], 3);
        Assert.Equal(expected, travelled, (a, b) => MathF.Abs(a - b) < 0.05f);
        Assert.Equal(1, _callbacks);
        Assert.False(_view.isRunning);
        Assert.Equal(new Vector2(0, 0), _view.startPos);
        Assert.Equal(new Vector2(0, 300), _view.endPos);
    }

    /// <summary>
    /// Split half and half, 90 units in 1.6 s would cruise at about 84 a second, and slowing over
    /// the whole way would start at 112.5. The lowest speed of 100 lies between the two.
    /// </summary>
    [Fact]
    public void A_scroll_slower_than_the_lowest_speed_still_lands_on_its_target_without_overshooting()
    {
        // 90 units in 1.6 s: cruising would be under 100 a second, and slowing all the way would need over 100 at first.
        _view.ScrollTo(new Vector2(0, -90), 1.6f, () => _callbacks++);

        var travelled = new List<float>();
        // One frame more than the 1.6 s asked for, so the scroll has surely ended by the last
        // sample.
        for (var frame = 0; frame < 17; frame++)
        {
            _host.Step();
            travelled.Add(_content.AnchoredPosition.Y);
        }

        Assert.Equal(10f, travelled[0], 2f); // the lowest speed, 100 a second
        Assert.All(travelled, y => Assert.InRange(y, 0f, 90.01f));
        // Equal to its own sorted copy, so the content never moves back.
        Assert.Equal(travelled.Order(), travelled);
        Assert.Equal(90f, travelled[^1]);
        Assert.Equal(1, _callbacks);
    }

    [Theory]
    [InlineData(0f, 5000f, 1400f)]  // past the end of the content: as far as it reaches
    [InlineData(-300f, 100f, 100f)] // sideways on a list no wider than its view: nowhere to go
    public void The_target_is_kept_within_the_content(float x, float down, float expectedY)
    {
        _view.ScrollTo(new Vector2(x, -down), 0.5f, null);
        // Six frames are 0.6 s, just past the scroll's 0.5 s.
        _host.Step(6);

        Assert.Equal(new Vector2(0, expectedY), _content.AnchoredPosition);
    }

    [Fact]
    public void Scrolling_to_where_the_content_already_is_does_nothing_and_calls_nothing()
    {
        _view.ScrollTo(new Vector2(0, 0), 1f, () => _callbacks++);
        // Runs past the one second asked for, so a callback that was merely delayed would be
        // counted too.
        _host.Step(15);

        Assert.False(_view.isRunning);
        Assert.Equal(0, _callbacks);
    }

    [Fact]
    public void Scroll_moves_on_from_the_target_of_the_scroll_under_way()
    {
        _view.ScrollTo(new Vector2(0, -300), 1f, null);
        _host.Step(2);
        _view.Scroll(new Vector2(0, -200), 1f, () => _callbacks++);

        // 300 + 200: the offset is added to the pending target, not to the place reached after two
        // frames.
        Assert.Equal(new Vector2(0, 500), _view.endPos);
        _host.Step(11);
        Assert.Equal(500f, _content.AnchoredPosition.Y);
        Assert.Equal(1, _callbacks);

        _view.Scroll(new Vector2(0, 100), 0.5f, null); // at rest: from where the content is
        // A positive offset goes back towards the top: 500 − 100.
        Assert.Equal(new Vector2(0, 400), _view.endPos);
    }

    [Fact]
    public void Stop_ends_the_scroll_where_it_is_with_its_callback()
    {
        _view.ScrollTo(new Vector2(0, -300), 1f, () => _callbacks++);
        _host.Step(2);
        var reached = _content.AnchoredPosition;

        _view.Stop();
        // Ten frames cover what was left of the scroll, so further movement or a second callback
        // would show.
        _host.Step(10);

        Assert.Equal(1, _callbacks);
        Assert.Equal(reached, _content.AnchoredPosition);
        _view.Stop(); // a second stop has nothing to end
        Assert.Equal(1, _callbacks);
    }

    [Fact]
    public void A_drag_during_a_scroll_ends_it_silently_and_moves_the_content_as_dragged()
    {
        _view.ScrollTo(new Vector2(0, -300), 1f, () => _callbacks++);
        _host.Step(2);
        var before = _content.AnchoredPosition.Y;

        // The pointer moves 140 pixels up, the same way the scroll was taking the content.
        // Direction alone can't tell the two apart, so isRunning and the callback count have to.
        _host.Drag([ViewCenter, ViewCenter + new Vector2(0, 40), ViewCenter + new Vector2(0, 140)], RawInput.MousePointerId, framesPerSegment: 1);
        Assert.False(_view.isRunning);
        _view.StopMovement(); // no glide after the fling, so what stays is where the drag left it
        var left = _content.AnchoredPosition;
        _host.Step(10);

        Assert.Equal(0, _callbacks);
        Assert.Equal(left, _content.AnchoredPosition);
        Assert.True(left.Y > before + 50f, $"the drag moved the content from {before} to {left.Y}");
    }
}

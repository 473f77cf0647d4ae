/*
 * Drives UGUIEventListener through real pointer input on a headless host and checks which
 * callbacks run and in what order. The constructor builds a canvas with a touch area that has a
 * UGUIRaycastOnly component, and steps once before input. Each test lets Listen hook up recorders,
 * taps or drags, and then reads the shared _events list, where each entry is a callback's name and
 * the object it was given.
 */
using System.Numerics;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using Korrin.Core.UGUI;

namespace DoubleTake.Game.Tests.Framework;

public sealed class UGUIEventListenerTests
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _area;
    private readonly List<string> _events = [];

    public UGUIEventListenerTests()
    {
        EventSystem.AttachTo(_host.World, _host.Input);
        var canvas = _host.World.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        _area = new SceneObject("TouchArea", canvas);
        _area.Rect.Anchor = Vector2.Zero;
        _area.Rect.AnchoredPosition = new Vector2(540, 960);
        _area.Rect.SizeDelta = new Vector2(600, 600);
        _area.AddComponent<UGUIRaycastOnly>();
        _host.Step();
    }

    /// <summary>
    /// Passing withClick as false leaves onClick unset, so the same input can be tried with no
    /// click callback.
    /// </summary>
    private void Listen(UGUIEventListener listener, bool withClick = true)
    {
        // Builds a callback that records its own label and the name of the object it receives, and
        // ignores the second argument.
        UGUIEventListener.VoidDelegate Note(string name) => (go, _) => _events.Add(name + " " + go.Name);
        if (withClick)
        {
            listener.onClick = Note("click");
        }
        listener.onDown = Note("down");
        listener.onUp = Note("up");
        listener.onDrag = Note("drag");
        listener.onDragEnd = Note("dragEnd");
    }

    [Fact]
    public void A_tap_on_an_invisible_touch_area_reaches_its_callbacks()
    {
        Listen(UGUIEventListener.Get(_area));

        _host.Tap(_area);

        Assert.Equal(["down TouchArea", "up TouchArea", "click TouchArea"], _events);
        Assert.Same(_area.GetComponent<UGUIEventListener>(), UGUIEventListener.Get(_area));
    }

    [Fact]
    public void A_drag_reports_its_movements_and_its_end_but_no_click()
    {
        Listen(UGUIEventListener.Get(_area));

        _host.Drag([new Vector2(540, 960), new Vector2(700, 960)]);

        Assert.Equal("down TouchArea", _events[0]);
        Assert.Contains("drag TouchArea", _events);
        // The filter drops the drag entries, whose number depends on the frames stepped, and keeps
        // only the order: up comes before dragEnd.
        Assert.Equal(["up TouchArea", "dragEnd TouchArea"], _events.Where(e => e.StartsWith("up", StringComparison.Ordinal) || e.StartsWith("dragEnd", StringComparison.Ordinal)));
        Assert.DoesNotContain("click TouchArea", _events);
    }

    [Fact]
    public void A_listener_without_a_click_callback_ignores_clicks()
    {
        Listen(UGUIEventListener.Get(_area), withClick: false);

        _host.Tap(_area);

        Assert.Equal(["down TouchArea", "up TouchArea"], _events);
    }
}

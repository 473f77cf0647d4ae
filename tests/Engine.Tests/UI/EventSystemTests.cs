/*
 * Checks how raw pointer input becomes clicks, drags, hovers and scrolls, and which object
 * receives them. Input goes in through the headless host, the event system finds what lies under
 * the pointer, and EventRecorder targets or button counters show what arrived. PointerMove,
 * PointerDown and PointerUp are followed by a Step before the results are read, while the tests
 * call Tap, Drag and Wheel without one.
 */
using System.Numerics;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

namespace DoubleTake.Engine.Tests.UI;

public class EventSystemTests
{
    private readonly UiFixture _ui = new();
    private readonly Vector2 _start = new(500, 500);

    /// <summary>
    /// The two distances bracket the threshold closely: it must lie between 9.5 and 10.5 canvas
    /// units.
    /// </summary>
    [Theory]
    [InlineData(9.5f, false)]
    [InlineData(10.5f, true)]
    public void AMoveUnderTheThresholdStillClicksAndOnePastItDrags(float distance, bool drags)
    {
        var target = _ui.Target("Target", _start, new Vector2(300, 300));

        _ui.Host.Drag([_start, _start + new Vector2(distance, 0)]);

        Assert.Equal(!drags, target.Events.Contains("click"));
        Assert.Equal(drags, target.Events.Contains("begin-drag"));
        Assert.Equal(drags, target.Events.Contains("end-drag"));
    }

    [Fact]
    public void TheDragThresholdIsInCanvasUnitsSoItGrowsWithTheWindow()
    {
        _ui.Canvas.FitTo(new Vector2(2160, 3840));
        _ui.Host.Loop.Renderer = null;
        var target = _ui.Target("Target", new Vector2(250, 250), new Vector2(300, 300));
        // Pointer positions are given in window pixels, so the target's centre is converted first.
        // This window is twice the canvas size, so the 15-pixel move below is only 7.5 units and
        // must remain a click.
        var start = _ui.Canvas.WorldToScreen(new Vector2(250, 250));

        _ui.Host.Drag([start, start + new Vector2(15, 0)]);

        Assert.Contains("click", target.Events);
    }

    [Fact]
    public void ADragStartedOnAButtonCancelsItsPressAndGoesToTheScrollingParent()
    {
        var list = _ui.Target("List", _start, new Vector2(400, 400));
        // The item's position is relative to the list, so its centre falls on _start and the press
        // lands on the button.
        var item = _ui.Box("Item", new Vector2(200, 200), new Vector2(200, 100), list.Owner);
        item.AddComponent<Image>();
        var button = item.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;

        _ui.Host.Drag([_start, _start + new Vector2(0, 60)]);

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
        // Distinct folds repeated drag events into one, so the check does not depend on how many
        // moves the host sends.
        Assert.Equal(["begin-drag", "drag", "end-drag"], list.Events.Where(e => e.Contains("drag")).Distinct());
        Assert.DoesNotContain("click", list.Events);
    }

    [Fact]
    public void AClickIsPassedOnToTheFirstObjectBelowThatHandlesClicks()
    {
        var picture = _ui.Target("Picture", _start, new Vector2(600, 600));
        var decoration = _ui.Box("Decoration", _start, new Vector2(300, 300));
        decoration.AddComponent<Image>();
        // Added last, so it lies above the other two and gets the tap first. The decoration
        // beneath it has no click handler and must be skipped on the way to the picture.
        var mask = _ui.Box("EventMask", _start, new Vector2(600, 600));
        mask.AddComponent<RaycastArea>();
        var forwarder = mask.AddComponent<ClickForwarder>();

        _ui.Host.Tap(_start);

        Assert.Equal(picture.Owner, forwarder.PassedTo);
        Assert.Contains("click", picture.Events);
    }

    [Fact]
    public void EnterAndExitFollowTheMouseAndTwoTouchesAreTrackedApart()
    {
        var left = _ui.Target("Left", new Vector2(200, 500), new Vector2(200, 200));
        var right = _ui.Target("Right", new Vector2(800, 500), new Vector2(200, 200));

        _ui.Host.PointerMove(RawInput.MousePointerId, new Vector2(200, 500));
        _ui.Host.Step();
        _ui.Host.PointerMove(RawInput.MousePointerId, new Vector2(800, 500));
        _ui.Host.Step();
        Assert.Equal(["enter", "exit"], left.Events);
        Assert.Equal(["enter"], right.Events);

        // Drops the mouse events so that only the touches are judged.
        left.Events.Clear();
        right.Events.Clear();
        _ui.Host.PointerDown(1, new Vector2(200, 500));
        _ui.Host.PointerDown(2, new Vector2(800, 500));
        _ui.Host.Step();
        // Only the first touch is released, so the right target must not click until its own
        // pointer goes up.
        _ui.Host.PointerUp(1, new Vector2(200, 500));
        _ui.Host.Step();
        Assert.Contains("click", left.Events);
        Assert.DoesNotContain("click", right.Events);
        _ui.Host.PointerUp(2, new Vector2(800, 500));
        _ui.Host.Step();
        Assert.Contains("click", right.Events);
    }

    [Fact]
    public void TheWheelScrollsWhatIsUnderTheMouse()
    {
        var target = _ui.Target("Target", _start, new Vector2(300, 300));
        _ui.Host.Wheel(1, _start);
        Assert.Contains("scroll", target.Events);
        // The wheel call alone must place the mouse, as no move was sent before it.
        Assert.True(_ui.Events.IsPointerOverUI(RawInput.MousePointerId));
    }

    [Fact]
    public void ButtonsIgnoreClicksWhenTheyOrAGroupAboveAreNotInteractable()
    {
        var panel = _ui.Box("Panel", _start, new Vector2(400, 400));
        var group = panel.AddComponent<TransparencyGroup>();
        var box = _ui.Box("Button", new Vector2(200, 200), new Vector2(200, 100), panel);
        var image = box.AddComponent<Image>();
        var button = box.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;

        group.Interactable = false;
        _ui.Host.Tap(_start);
        // The group is opened again before the button is switched off, so each tap is blocked by
        // one cause only.
        group.Interactable = true;
        button.Interactable = false;
        _ui.Host.Tap(_start);
        Assert.Equal(0, clicks);
        Assert.Equal(button.DisabledTint, image.StateTint);

        button.Interactable = true;
        _ui.Host.Tap(_start);
        // The same tap now counts, which proves that the earlier zero did not come from missing
        // the button.
        Assert.Equal(1, clicks);
    }

    public sealed class ClickForwarder : Component, IPointerClickHandler
    {
        public SceneObject? PassedTo { get; private set; }

        /// <summary>
        /// Passes its own object along, so that the search goes on below it, and keeps the object
        /// returned for the test to compare.
        /// </summary>
        public void OnPointerClick(PointerEventData eventData) => PassedTo = eventData.EventSystem.PassClickBelow(eventData, Owner);
    }
}

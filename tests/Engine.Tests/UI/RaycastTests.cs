/*
 * Checks which object a pointer reaches when graphics overlap, are masked or do not take hits. The
 * tests place boxes on the canvas, tap through the headless host and read the events that the
 * recorders received. Some also query the event system directly, because a raycast lists what lies
 * under a point while a tap is delivered to the front target.
 */
using System.Numerics;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.UI;

namespace DoubleTake.Engine.Tests.UI;

public class RaycastTests
{
    private readonly UiFixture _ui = new();
    private readonly Vector2 _point = new(500, 500);

    [Fact]
    public void AFrontTargetTakesTheClickAndHidesTheOneBehind()
    {
        var back = _ui.Target("Back", _point, new Vector2(200, 200));
        // Added later under the same parent, so it lies in front of the other.
        var front = _ui.Target("Front", _point, new Vector2(100, 100));

        _ui.Host.Tap(_point);

        Assert.Contains("click", front.Events);
        Assert.DoesNotContain(back.Events, e => e is "down" or "click");
        var hits = new List<RaycastHit>();
        _ui.Events.RaycastAll(_point, hits);
        // The raycast still lists the covered object, front first; only the delivery of the click
        // leaves it out.
        Assert.Equal(["Front", "Back"], hits.Select(h => h.Object.Name));
    }

    [Theory]
    [InlineData(true, "Front")]
    [InlineData(false, "Back")]
    public void AGroupThatDoesNotBlockRaycastsLetsHitsThrough(bool blocks, string expected)
    {
        var back = _ui.Target("Back", _point, new Vector2(200, 200));
        var front = _ui.Target("Front", _point, new Vector2(100, 100));
        // The group sits on the front target itself, so turning blocking off lets the tap fall
        // through to the larger box behind.
        front.Owner.AddComponent<TransparencyGroup>().BlocksRaycasts = blocks;

        _ui.Host.Tap(_point);

        Assert.Contains("click", (expected == "Front" ? front : back).Events);
        Assert.DoesNotContain("click", (expected == "Front" ? back : front).Events);
    }

    [Fact]
    public void ARaycastOnlyAreaDrawsNothingButIsHit()
    {
        var area = _ui.Box("Area", _point, new Vector2(100, 100));
        area.AddComponent<RaycastArea>();
        var recorder = area.AddComponent<EventRecorder>();

        _ui.Host.Tap(_point);

        // No exit is recorded, because the pointer still rests on the area after the tap, as the
        // last check confirms.
        Assert.Equal(["enter", "down", "up", "click"], recorder.Events);
        Assert.False(_ui.Renderer.Drew(area.GetComponent<RaycastArea>()!));
        Assert.True(_ui.Events.IsPointerOverUI(RawInput.MousePointerId));
    }

    [Fact]
    public void AMaskHidesItsChildrenOutsideItsRectangleFromPointers()
    {
        var viewport = _ui.Box("Viewport", new Vector2(500, 500), new Vector2(100, 100));
        viewport.AddComponent<Mask>();
        // The child is positioned from the viewport's corner at 450, so it spans x 450 to 650
        // while the mask ends at 550. A tap at 580 is on the child but outside the mask; one at
        // 530 is inside both.
        var inside = _ui.Target("Child", new Vector2(100, 50), new Vector2(200, 40), viewport);

        _ui.Host.Tap(new Vector2(580, 500));
        Assert.DoesNotContain("click", inside.Events);
        _ui.Host.Tap(new Vector2(530, 500));
        Assert.Contains("click", inside.Events);
    }

    [Fact]
    public void LabelsAndDisabledGraphicsAreNotHit()
    {
        var box = _ui.Box("Label", _point, new Vector2(300, 100));
        box.AddComponent<Label>().Text = "Hello";
        // Covers the same point as the label, so one query shows that neither is hit.
        var hidden = _ui.Target("Hidden", _point, new Vector2(300, 100));
        hidden.Owner.GetComponent<Image>()!.Enabled = false;

        Assert.False(_ui.Events.IsPointOverUI(_point));
    }
}

/*
 * Drives the headless host's scripted taps, drags, pinches, keys and frame steps, and checks what
 * a component in its world sees. A gesture call sets the input and runs the frames itself, so
 * results can be read as soon as it returns. PointerRecorder copies the input during Update and
 * therefore has to be in the world before the gesture starts. xUnit creates the class anew per
 * test, which gives each test its own host and clock.
 */
using System.Numerics;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void ATapPressesAndReleasesAtTheCentreOfAnObjectThroughItsCanvas()
    {
        var canvas = _host.World.CreateObject("Canvas");
        canvas.AddComponent<HalfScaleCanvas>();
        var button = new SceneObject("Button", canvas);
        button.Rect.AnchoredPosition = new Vector2(200, 100);
        var recorder = _host.World.CreateObject("Recorder").AddComponent<PointerRecorder>();

        _host.Tap(button);

        // The button lies at (200, 100) in the world and its canvas halves that, so the tap has to
        // arrive at screen point (100, 50). Without the canvas conversion the events would carry
        // (200, 100).
        Assert.Equal([(0, PointerPhase.Began, new Vector2(100, 50)), (0, PointerPhase.Ended, new Vector2(100, 50))], recorder.Events);
    }

    [Fact]
    public void ADragMovesThroughThePathAndAPinchSpreadsTwoPointers()
    {
        var recorder = _host.World.CreateObject("Recorder").AddComponent<PointerRecorder>();
        _host.Drag([new Vector2(0, 0), new Vector2(40, 0)], pointerId: 0, framesPerSegment: 4);
        // One segment of four frames gives four moves between the press and the release.
        Assert.Equal(
            [PointerPhase.Began, PointerPhase.Moved, PointerPhase.Moved, PointerPhase.Moved, PointerPhase.Moved, PointerPhase.Ended],
            recorder.Events.Select(e => e.Phase));
        Assert.Equal(new Vector2(40, 0), recorder.Events[^1].Position);

        recorder.Events.Clear();
        _host.Pinch(new Vector2(500, 500), 100, 400, frames: 5);
        var ends = recorder.Events.Where(e => e.Phase == PointerPhase.Ended).ToList();
        // The two fingers use ids 1 and 2, leaving 0 to the mouse.
        Assert.Equal([1, 2], ends.Select(e => e.Id));
        Assert.Equal(400f, Vector2.Distance(ends[0].Position, ends[1].Position), 3);
    }

    [Fact]
    public void KeysAndWheelArriveForOneFrame()
    {
        var recorder = _host.World.CreateObject("Recorder").AddComponent<PointerRecorder>();
        _host.PressKey(Key.H);
        _host.Wheel(2, new Vector2(10, 10));
        // The recorder adds up over its frames, so a key press or wheel turn seen in a second
        // frame would show here as 2 or 4.
        Assert.Equal(1, recorder.HintPresses);
        Assert.Equal(2f, recorder.WheelTotal);
    }

    [Fact]
    public void StepSecondsRunsWholeFramesAndALongFrameIsOneFrame()
    {
        _host.FrameSeconds = 0.1;
        _host.StepSeconds(1);
        // One second in frames of 0.1 is 10 frames. The 2 second frame adds one to the count and
        // its full length to the time, giving 11 frames and 3.0 seconds.
        Assert.Equal(10, _host.World.Clock.FrameCount);
        _host.StepFrame(2);
        Assert.Equal(11, _host.World.Clock.FrameCount);
        Assert.Equal(3.0, _host.World.Clock.UnscaledTime, 6);
    }

    /// <summary>
    /// Puts screen points at half their world coordinates. The two conversions have to stay
    /// inverses of each other, or a tap would miss the object it aims at.
    /// </summary>
    private sealed class HalfScaleCanvas : Component, IScreenSpace
    {
        public Vector2 ScreenToWorld(Vector2 screenPoint) => screenPoint * 2f;

        public Vector2 WorldToScreen(Vector2 worldPoint) => worldPoint / 2f;
    }

    private sealed class PointerRecorder : Component
    {
        public List<(int Id, PointerPhase Phase, Vector2 Position)> Events { get; } = [];

        public int HintPresses { get; private set; }

        public float WheelTotal { get; private set; }

        protected override void Update()
        {
            var input = FindInput();
            foreach (var p in input.Pointers)
            {
                // Hovering and resting pointers are left out, so the event lists hold just
                // presses, moves and ends and do not depend on how many idle frames a gesture
                // runs.
                if (p.Phase != PointerPhase.Up && p.Phase != PointerPhase.Stationary)
                {
                    Events.Add((p.Id, p.Phase, p.Position));
                }
            }
            HintPresses += input.GetKeyDown(Key.H) ? 1 : 0;
            WheelTotal += input.WheelDelta.Y;
        }

        private RawInput FindInput() => World!.Input;
    }
}

using System.Numerics;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Timing;

namespace DoubleTake.Engine.Hosting;

/// <summary>
/// Runs the real game loop without a window, for tests: frames are stepped on a <see cref="ManualClock"/> and input
/// is injected as a window would report it. The input helpers that act over time (tap, drag, pinch, key press) step
/// the frames they need themselves. Errors thrown by game code are thrown on to the test by default.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>Creates a host, binds the game-code facades to it for the calling code, and sets a 1080 × 1920 screen.</summary>
    public HeadlessHost(ManualClock? clock = null)
    {
        Clock = clock ?? new ManualClock();
        Loop = new GameLoop(Clock);
        Loop.World.RethrowErrors = true;
        Loop.Bind();
    }

    /// <summary>The clock the frames are stepped on.</summary>
    public ManualClock Clock { get; }

    /// <summary>The game loop it runs.</summary>
    public GameLoop Loop { get; }

    /// <summary>Everything that runs.</summary>
    public World World => Loop.World;

    /// <summary>The raw input the injections write to.</summary>
    public RawInput Input => Loop.Input;

    /// <summary>Real seconds of one stepped frame; 1/60 by default.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60.0;

    /// <summary>The screen space for objects that are under no canvas; one pixel per unit by default.</summary>
    public IScreenSpace ScreenSpace { get; set; } = ScaledScreenSpace.Identity;

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameSeconds"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            StepFrame(FrameSeconds);
        }
    }

    /// <summary>Runs one frame that lasts <paramref name="seconds"/> of real time (a long frame, say).</summary>
    public void StepFrame(double seconds)
    {
        Clock.AdvanceSeconds(seconds);
        Loop.RunFrame();
    }

    /// <summary>Runs frames of <see cref="FrameSeconds"/> until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(double seconds)
    {
        var end = Clock.Elapsed.TotalSeconds + seconds - 1e-9;
        while (Clock.Elapsed.TotalSeconds < end)
        {
            StepFrame(FrameSeconds);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it still does not after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            StepFrame(FrameSeconds);
        }
        return condition();
    }

    /// <summary>Loads a scene and runs frames until the load has ended; returns the operation.</summary>
    public SceneOperation LoadScene(string name, bool additive = false)
    {
        var operation = World.LoadSceneAsync(name, additive);
        StepUntil(() => operation.IsDone);
        return operation;
    }

    /// <summary>Presses pointer <paramref name="id"/> (0 is the mouse) at a screen point, for the next frame.</summary>
    public void PointerDown(int id, Vector2 screenPoint) => Input.SetPointer(id, screenPoint, down: true);

    /// <summary>Moves pointer <paramref name="id"/>, keeping it pressed or not as it is, for the next frame.</summary>
    public void PointerMove(int id, Vector2 screenPoint)
    {
        var down = Input.TryGetPointer(id, out var pointer) && pointer.IsDown;
        Input.SetPointer(id, screenPoint, down);
    }

    /// <summary>Releases pointer <paramref name="id"/> at a screen point, for the next frame.</summary>
    public void PointerUp(int id, Vector2 screenPoint) => Input.SetPointer(id, screenPoint, down: false);

    /// <summary>The screen point at the centre of <paramref name="target"/>'s rectangle.</summary>
    public Vector2 ScreenCenterOf(SceneObject target) =>
        (target.Rect.ScreenSpace ?? ScreenSpace).WorldToScreen(target.Rect.WorldCenter);

    /// <summary>Taps the centre of <paramref name="target"/>: press in one frame, release in the next.</summary>
    public void Tap(SceneObject target, int pointerId = RawInput.MousePointerId) => Tap(ScreenCenterOf(target), pointerId);

    /// <summary>Taps a screen point: press in one frame, release in the next.</summary>
    public void Tap(Vector2 screenPoint, int pointerId = RawInput.MousePointerId)
    {
        PointerDown(pointerId, screenPoint);
        Step();
        PointerUp(pointerId, screenPoint);
        Step();
    }

    /// <summary>
    /// Drags pointer <paramref name="pointerId"/> along <paramref name="path"/>: pressed at the first point, moved through
    /// the others over <paramref name="framesPerSegment"/> frames each, released at the last one.
    /// </summary>
    public void Drag(IReadOnlyList<Vector2> path, int pointerId = RawInput.MousePointerId, int framesPerSegment = 4)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(path.Count, 2);
        PointerDown(pointerId, path[0]);
        Step();
        for (var i = 1; i < path.Count; i++)
        {
            for (var f = 1; f <= framesPerSegment; f++)
            {
                Input.SetPointer(pointerId, Vector2.Lerp(path[i - 1], path[i], f / (float)framesPerSegment), down: true);
                Step();
            }
        }
        PointerUp(pointerId, path[^1]);
        Step();
    }

    /// <summary>
    /// Pinches with pointers 1 and 2 placed symmetrically about <paramref name="center"/> on a horizontal line, their
    /// distance going from <paramref name="fromDistance"/> to <paramref name="toDistance"/> over <paramref name="frames"/> frames.
    /// </summary>
    public void Pinch(Vector2 center, float fromDistance, float toDistance, int frames = 10)
    {
        const int first = 1, second = 2;
        Vector2 Offset(float distance) => new(distance / 2f, 0f);
        PointerDown(first, center - Offset(fromDistance));
        PointerDown(second, center + Offset(fromDistance));
        Step();
        for (var f = 1; f <= frames; f++)
        {
            var distance = fromDistance + ((toDistance - fromDistance) * f / frames);
            Input.SetPointer(first, center - Offset(distance), down: true);
            Input.SetPointer(second, center + Offset(distance), down: true);
            Step();
        }
        PointerUp(first, center - Offset(toDistance));
        PointerUp(second, center + Offset(toDistance));
        Step();
    }

    /// <summary>Turns the mouse wheel at a screen point (positive away from the user) and runs one frame.</summary>
    public void Wheel(float turns, Vector2 screenPoint)
    {
        PointerMove(RawInput.MousePointerId, screenPoint);
        Input.AddWheel(new Vector2(0f, turns));
        Step();
    }

    /// <summary>Presses a key in one frame and releases it in the next.</summary>
    public void PressKey(Key key)
    {
        Input.SetKey(key, down: true);
        Step();
        Input.SetKey(key, down: false);
        Step();
    }
}

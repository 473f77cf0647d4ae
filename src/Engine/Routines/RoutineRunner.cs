using DoubleTake.Engine.Timing;

namespace DoubleTake.Engine.Routines;

/// <summary>
/// Resumes routines once per frame, after the components' per-frame calls. A routine started during a frame is
/// first resumed on the next frame. A routine that throws is stopped and the error reported; the others go on.
/// </summary>
public sealed class RoutineRunner
{
    // Floating-point frame deltas may fall a hair short of a whole number of seconds.
    private const double TimeTolerance = 1e-6;

    private readonly GameClock _clock;
    private readonly Action<string, Exception> _reportError;
    private readonly List<Routine> _routines = [];

    /// <summary>Creates a runner on <paramref name="clock"/>; errors of routines go to <paramref name="reportError"/>.</summary>
    public RoutineRunner(GameClock clock, Action<string, Exception> reportError)
    {
        _clock = clock;
        _reportError = reportError;
    }

    /// <summary>Routines that have not ended yet.</summary>
    public int Count => _routines.Count(r => !r.Handle.IsDone);

    /// <summary>Starts a routine; <paramref name="owner"/> (a component, or null for the host) is whose routines it counts among.</summary>
    public RoutineHandle Start(IEnumerator<Wait> routine, object? owner = null, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new RoutineHandle(this, owner, name ?? routine.GetType().Name);
        _routines.Add(new Routine(handle, routine, _clock.FrameCount));
        return handle;
    }

    /// <summary>Stops a routine of this runner; nothing happens when it has already ended.</summary>
    public void Stop(RoutineHandle handle)
    {
        if (handle.IsDone)
        {
            return;
        }
        handle.IsDone = true;
        var routine = _routines.Find(r => r.Handle == handle);
        if (routine is { Executing: false })
        {
            Dispose(routine);
        }
    }

    /// <summary>Stops every routine that <paramref name="owner"/> hosts.</summary>
    public void StopAll(object owner)
    {
        // By index: a stopped routine's finally block may start another one.
        for (var i = 0; i < _routines.Count; i++)
        {
            if (ReferenceEquals(_routines[i].Handle.Owner, owner))
            {
                Stop(_routines[i].Handle);
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over; called once per frame.</summary>
    public void Step()
    {
        var frame = _clock.FrameCount;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.Handle.IsDone || routine.StartFrame == frame || !IsOver(routine))
            {
                continue;
            }
            Advance(routine);
        }
        _routines.RemoveAll(r => r.Handle.IsDone);
    }

    private bool IsOver(Routine routine)
    {
        var wait = routine.Wait;
        switch (wait.Kind)
        {
            case WaitKind.Frames:
                return _clock.FrameCount >= routine.ResumeFrame;
            case WaitKind.Seconds:
                return _clock.Time + TimeTolerance >= routine.ResumeTime;
            case WaitKind.RealSeconds:
                return _clock.UnscaledTime + TimeTolerance >= routine.ResumeTime;
            case WaitKind.Until:
                try
                {
                    return wait.Condition!();
                }
                catch (Exception e)
                {
                    Fail(routine, e);
                    return false;
                }
            case WaitKind.Waitable:
                return wait.Target!.IsDone;
            default:
                return true;
        }
    }

    private void Advance(Routine routine)
    {
        routine.Executing = true;
        try
        {
            while (!routine.Handle.IsDone)
            {
                var top = routine.Stack.Peek();
                if (!top.MoveNext())
                {
                    top.Dispose();
                    routine.Stack.Pop();
                    if (routine.Stack.Count == 0)
                    {
                        routine.Handle.IsDone = true;
                    }
                    continue;
                }
                var wait = top.Current;
                if (wait.Kind == WaitKind.Nested)
                {
                    routine.Stack.Push(wait.Nested ?? throw new InvalidOperationException("Wait.Run was given no routine."));
                    continue;
                }
                Begin(routine, wait);
                return;
            }
        }
        catch (Exception e)
        {
            Fail(routine, e);
        }
        finally
        {
            routine.Executing = false;
            if (routine.Handle.IsDone)
            {
                Dispose(routine);
            }
        }
    }

    private void Begin(Routine routine, Wait wait)
    {
        routine.Wait = wait;
        switch (wait.Kind)
        {
            case WaitKind.Frames:
                routine.ResumeFrame = _clock.FrameCount + (long)Math.Max(1, wait.Amount);
                break;
            case WaitKind.Seconds:
                routine.ResumeTime = _clock.Time + wait.Amount;
                break;
            case WaitKind.RealSeconds:
                routine.ResumeTime = _clock.UnscaledTime + wait.Amount;
                break;
            case WaitKind.Until when wait.Condition is null:
            case WaitKind.Waitable when wait.Target is null:
                throw new InvalidOperationException($"A {wait.Kind} wait needs something to wait for.");
        }
    }

    private void Fail(Routine routine, Exception error)
    {
        routine.Handle.IsDone = true;
        _reportError($"routine {routine.Handle.Name}", error);
    }

    private void Dispose(Routine routine)
    {
        while (routine.Stack.Count > 0)
        {
            try
            {
                routine.Stack.Pop().Dispose();
            }
            catch (Exception e)
            {
                _reportError($"routine {routine.Handle.Name} (stopping)", e);
            }
        }
    }

    private sealed class Routine(RoutineHandle handle, IEnumerator<Wait> body, int startFrame)
    {
        public RoutineHandle Handle { get; } = handle;

        public Stack<IEnumerator<Wait>> Stack { get; } = new([body]);

        public int StartFrame { get; } = startFrame;

        public Wait Wait { get; set; } = Wait.NextFrame;

        public long ResumeFrame { get; set; }

        public double ResumeTime { get; set; }

        public bool Executing { get; set; }
    }
}

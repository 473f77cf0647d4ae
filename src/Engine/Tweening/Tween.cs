using DoubleTake.Engine.Routines;

namespace DoubleTake.Engine.Tweening;

/// <summary>
/// A value moving from where it stands to an end value over a duration. Settings chain:
/// <c>rect.TweenScale(1f, 0.25f).SetEase(Ease.OutBack).SetDelay(0.1f).OnComplete(Close)</c>. The start value is read
/// when the tween starts (after its delay). Every value is computed from the tween's absolute start time, so a long
/// frame lands exactly where it should, and the end value exactly at the end. A routine can wait for it.
/// </summary>
public sealed class Tween : IWaitable
{
    private readonly TweenRunner _runner;
    private readonly ITweenValue _value;
    private double _startTime;
    private bool _started;
    private Action? _onUpdate;
    private Action? _onComplete;

    internal Tween(TweenRunner runner, ITweenValue value, float duration, object? target, string? property)
    {
        _runner = runner;
        _value = value;
        Duration = Math.Max(0f, duration);
        Target = target;
        Property = property;
        _startTime = runner.Now(unscaled: false);
    }

    /// <summary>What it drives, or null; killing the target's tweens and ending a rival tween go by it.</summary>
    public object? Target { get; }

    /// <summary>Which property of the target it drives; a newer tween of the same target and property ends this one.</summary>
    public string? Property { get; }

    /// <summary>Seconds of one round.</summary>
    public float Duration { get; }

    /// <summary>Seconds before it starts.</summary>
    public float Delay { get; private set; }

    /// <summary>The easing; <see cref="Ease.OutQuad"/> unless set.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Rounds to play; -1 plays forever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How the next round starts.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>True when it runs on unscaled time, which the time scale does not stop.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>True once it reached its end (or was killed with completion).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once it was killed without completing.</summary>
    public bool IsKilled { get; private set; }

    /// <inheritdoc/>
    public bool IsDone => IsComplete || IsKilled;

    /// <summary>Sets the easing.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (-1: forever; 0 counts as 1).</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = loopType;
        return this;
    }

    /// <summary>Runs on unscaled time (or back on scaled time), counted from now.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        _startTime = _runner.Now(unscaled);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> after every change of the value.</summary>
    public Tween OnUpdate(Action callback)
    {
        _onUpdate += callback;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> once, when it reaches its end.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops it where it stands, or, with <paramref name="complete"/>, puts the end value and completes it.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone)
        {
            return;
        }
        if (!complete)
        {
            IsKilled = true;
            return;
        }
        StartIfNeeded();
        Finish();
    }

    /// <summary>Advances to the current time of its own time line; called by the runner.</summary>
    internal void Advance()
    {
        if (IsDone)
        {
            return;
        }
        var elapsed = _runner.Now(IsUnscaled) - _startTime - Delay;
        if (elapsed < 0)
        {
            return;
        }
        StartIfNeeded();
        if (Duration <= 0f || (Loops > 0 && elapsed >= (double)Duration * Loops))
        {
            Finish();
            return;
        }
        var round = Math.Floor(elapsed / Duration);
        var progress = (float)((elapsed - (round * Duration)) / Duration);
        _value.Apply(Easing.Evaluate(Ease, IsReversed((long)round) ? 1f - progress : progress));
        _onUpdate?.Invoke();
    }

    private bool IsReversed(long round) => LoopType == LoopType.Yoyo && round % 2 == 1;

    private void StartIfNeeded()
    {
        if (_started)
        {
            return;
        }
        _started = true;
        _runner.Claim(this);
        _value.CaptureStart();
    }

    private void Finish()
    {
        // Endless or even yo-yo rounds end where they began; every other tween ends on its end value.
        var endsAtStart = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        IsComplete = true;
        _value.Apply(endsAtStart ? 0f : 1f);
        _onUpdate?.Invoke();
        _onComplete?.Invoke();
    }
}

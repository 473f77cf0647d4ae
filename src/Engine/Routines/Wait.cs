namespace DoubleTake.Engine.Routines;

/// <summary>
/// What a routine yields: how long to wait before it is resumed. Every wait but <see cref="Run"/> lasts at least
/// until the next frame. Waits are plain values: the runner notes when each one began.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double amount = 0, Func<bool>? condition = null, IWaitable? target = null, IEnumerator<Wait>? nested = null)
    {
        Kind = kind;
        Amount = amount;
        Condition = condition;
        Target = target;
        Nested = nested;
    }

    /// <summary>What this wait waits for.</summary>
    public WaitKind Kind { get; }

    /// <summary>Frames or seconds, for the kinds that count.</summary>
    public double Amount { get; }

    /// <summary>The condition of <see cref="WaitKind.Until"/>.</summary>
    public Func<bool>? Condition { get; }

    /// <summary>The thing waited for by <see cref="WaitKind.Waitable"/>.</summary>
    public IWaitable? Target { get; }

    /// <summary>The routine run by <see cref="WaitKind.Nested"/>.</summary>
    public IEnumerator<Wait>? Nested { get; }

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame => new(WaitKind.Frames, 1);

    /// <summary>Resume after <paramref name="count"/> frames (at least one).</summary>
    public static Wait Frames(int count) => new(WaitKind.Frames, Math.Max(1, count));

    /// <summary>Resume on the first frame at least <paramref name="seconds"/> of scaled game time later.</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Resume on the first frame at least <paramref name="seconds"/> of unscaled time later.</summary>
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Resume on the first later frame on which <paramref name="condition"/> is true.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    /// <summary>Resume on the first later frame on which <paramref name="target"/> is done.</summary>
    public static Wait For(IWaitable target) => new(WaitKind.Waitable, target: target);

    /// <summary>Run <paramref name="routine"/> now as part of this one; this one goes on, in the same frame, when it ends.</summary>
    public static Wait Run(IEnumerator<Wait> routine) => new(WaitKind.Nested, nested: routine);
}

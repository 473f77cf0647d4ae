namespace DoubleTake.Engine.Routines;

/// <summary>What a <see cref="Wait"/> waits for.</summary>
public enum WaitKind
{
    /// <summary>A number of frames (the default: one).</summary>
    Frames,

    /// <summary>Seconds of scaled game time.</summary>
    Seconds,

    /// <summary>Seconds of unscaled time, which the time scale does not stop.</summary>
    RealSeconds,

    /// <summary>Until a condition holds, checked once per frame.</summary>
    Until,

    /// <summary>Until a routine, tween or operation is done.</summary>
    Waitable,

    /// <summary>Runs another routine inside this one, at once, and goes on when it ends.</summary>
    Nested,
}

using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Timing;

/// <summary>
/// Game code's view of the running host's <see cref="GameClock"/>: the clock of the <see cref="ActiveWorld"/> that the
/// host bound for the code that runs under it (per execution context, so tests side by side each see their own host).
/// Components read <c>Time</c> through their own property instead; this facade serves plain objects.
/// </summary>
public static class Time
{
    /// <summary>The running host's clock; throws when no host is running here.</summary>
    public static GameClock Clock => ActiveWorld.Current.Clock;

    /// <summary>True when a host has bound its world for the current code.</summary>
    public static bool IsBound => ActiveWorld.IsBound;

    /// <inheritdoc cref="GameClock.Time"/>
    public static double Now => Clock.Time;

    /// <inheritdoc cref="GameClock.DeltaTime"/>
    public static float DeltaTime => Clock.DeltaTime;

    /// <inheritdoc cref="GameClock.UnscaledTime"/>
    public static double UnscaledTime => Clock.UnscaledTime;

    /// <inheritdoc cref="GameClock.UnscaledDeltaTime"/>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <inheritdoc cref="GameClock.RealtimeSinceStartup"/>
    public static double RealtimeSinceStartup => Clock.RealtimeSinceStartup;

    /// <inheritdoc cref="GameClock.FrameCount"/>
    public static int FrameCount => Clock.FrameCount;

    /// <inheritdoc cref="GameClock.TimeSinceLevelLoad"/>
    public static double TimeSinceLevelLoad => Clock.TimeSinceLevelLoad;

    /// <inheritdoc cref="GameClock.TimeScale"/>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}

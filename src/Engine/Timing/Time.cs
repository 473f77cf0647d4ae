namespace DoubleTake.Engine.Timing;

/// <summary>
/// Game code's view of the running host's <see cref="GameClock"/>. The host binds it for the code that runs under it
/// (the binding flows with the execution context, so tests that run side by side each see their own host).
/// Components read <c>Time</c> through their own property instead; this facade serves plain objects.
/// </summary>
public static class Time
{
    private static readonly AsyncLocal<GameClock?> Bound = new();

    /// <summary>The bound clock; throws when no host is running here.</summary>
    public static GameClock Clock =>
        Bound.Value ?? throw new InvalidOperationException("No game host is running: Time is read outside a host.");

    /// <summary>True when a host has bound its clock for the current code.</summary>
    public static bool IsBound => Bound.Value is not null;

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

    /// <summary>Binds <paramref name="clock"/> for the current execution context; hosts call this.</summary>
    public static void Bind(GameClock? clock) => Bound.Value = clock;
}

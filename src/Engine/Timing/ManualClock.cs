namespace DoubleTake.Engine.Timing;

/// <summary>
/// A clock that moves only when told to, for tests and the headless host.
/// Its wall-clock time starts at a fixed instant and moves with the timestamp.
/// </summary>
public sealed class ManualClock : TimeProvider
{
    private static readonly DateTimeOffset DefaultStart = new(2025, 1, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly DateTimeOffset _start;
    private long _ticks;

    /// <summary>Creates a clock at zero elapsed time, whose wall clock shows <paramref name="start"/> (a fixed noon by default).</summary>
    public ManualClock(DateTimeOffset? start = null) => _start = start ?? DefaultStart;

    /// <summary>Time passed since the clock was made.</summary>
    public TimeSpan Elapsed => TimeSpan.FromTicks(Volatile.Read(ref _ticks));

    /// <inheritdoc/>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <inheritdoc/>
    public override long GetTimestamp() => Volatile.Read(ref _ticks);

    /// <inheritdoc/>
    public override DateTimeOffset GetUtcNow() => _start + Elapsed;

    /// <summary>Moves the clock forward; a negative span is refused, as a monotonic clock never goes back.</summary>
    public void Advance(TimeSpan span)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(span, TimeSpan.Zero);
        Interlocked.Add(ref _ticks, span.Ticks);
    }

    /// <summary>Moves the clock forward by a number of seconds.</summary>
    public void AdvanceSeconds(double seconds) => Advance(TimeSpan.FromSeconds(seconds));
}

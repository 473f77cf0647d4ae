namespace DoubleTake.Engine.Hosting;

/// <summary>
/// Keeps a window's frames at most <see cref="Rate"/> a second by waiting out the rest of each frame's share. The
/// rate is the game's wish capped at the display's refresh, since a frame the display cannot show is work burnt:
/// a wish of 600 (or 0, no wish) means "as fast as the display shows them". Waiting is on the clock given, so a
/// manual clock counts the frames exactly.
/// </summary>
public sealed class FramePacer(TimeProvider clock, Action<TimeSpan> sleep)
{
    /// <summary>The refresh assumed when the display does not say.</summary>
    public const int UnknownDisplayRate = 60;

    private long? _deadline;

    /// <summary>The display's refresh in frames a second; 0 or less when it is not known.</summary>
    public int DisplayRate { get; init; } = UnknownDisplayRate;

    /// <summary>No pacing at all (benchmarks): frames run as fast as they come.</summary>
    public bool Uncapped { get; init; }

    /// <summary>The frames a second the game asks for; 0 leaves it to the display.</summary>
    public int Requested { get; set; }

    /// <summary>The frames a second actually kept, or 0 for no pacing.</summary>
    public int Rate
    {
        get
        {
            if (Uncapped)
            {
                return 0;
            }
            var display = DisplayRate > 0 ? DisplayRate : UnknownDisplayRate;
            return Requested > 0 ? Math.Min(Requested, display) : display;
        }
    }

    /// <summary>Called at the end of each frame: waits until the next frame is due.</summary>
    public void EndFrame()
    {
        var rate = Rate;
        if (rate <= 0)
        {
            _deadline = null;
            return;
        }
        var period = (long)(clock.TimestampFrequency / (double)rate);
        var now = clock.GetTimestamp();
        // A frame that ran late starts the beat afresh rather than rushing the next ones to catch up.
        if (_deadline is not { } deadline || now - deadline > period)
        {
            _deadline = now + period;
            return;
        }
        if (deadline > now)
        {
            sleep(TimeSpan.FromSeconds((deadline - now) / (double)clock.TimestampFrequency));
        }
        _deadline = deadline + period;
    }
}

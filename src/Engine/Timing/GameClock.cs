namespace DoubleTake.Engine.Timing;

/// <summary>
/// The frame clock of one running game: scaled and unscaled time, their frame deltas, the time scale,
/// real time since start, the frame count and the time since the current scene loaded.
/// The host advances it once per frame from a <see cref="TimeProvider"/>; nothing in the engine reads a static clock.
/// </summary>
public sealed class GameClock
{
    /// <summary>Seconds of one fixed-rate step (50 Hz).</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>The longest frame delta passed on to game time; longer stalls are cut to this (a third of a second).</summary>
    public const float DefaultMaximumDeltaTime = 1f / 3f;

    private readonly TimeProvider _source;
    private readonly long _startStamp;
    private double _levelLoadTime;
    private double _lastReal;
    private float _timeScale = 1f;
    private int _targetFrameRate;

    /// <summary>Creates a clock that reads real time from <paramref name="source"/>; time zero is now.</summary>
    public GameClock(TimeProvider source)
    {
        _source = source;
        _startStamp = source.GetTimestamp();
    }

    /// <summary>The source of real time; also the wall clock for dates.</summary>
    public TimeProvider Source => _source;

    /// <summary>Scaled game time, in seconds, at the start of this frame.</summary>
    public double Time { get; private set; }

    /// <summary>
    /// Scaled seconds since the last frame (the fixed step while fixed-rate components run).
    /// At most <see cref="MaximumDeltaTime"/> times the time scale.
    /// </summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDelta;

    /// <summary>Unscaled game time in seconds: like <see cref="Time"/>, but ignoring the time scale.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Unscaled seconds since the last frame, not cut at <see cref="MaximumDeltaTime"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Real seconds since the clock was made, read from the source at the moment of the call.</summary>
    public double RealtimeSinceStartup => _source.GetElapsedTime(_startStamp).TotalSeconds;

    /// <summary>Frames begun so far; 0 before the first frame.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Scaled seconds since the last scene load that replaced the loaded scenes.</summary>
    public double TimeSinceLevelLoad => Time - _levelLoadTime;

    /// <summary>How fast game time runs: 1 is normal, 0 stops scaled time (unscaled time goes on). Never negative.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite number of 0 or more.");
            }
            _timeScale = value;
        }
    }

    /// <summary>Seconds of one fixed-rate step.</summary>
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>The longest frame passed on to game time, in seconds.</summary>
    public float MaximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    /// <summary>
    /// The most frames a second the host should run, or 0 (the default; also for any value below 1) to leave the pace
    /// to the host (the display's refresh, say). A host with a manual clock ignores it.
    /// </summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = Math.Max(0, value);
    }

    /// <summary>True while the fixed-rate components run; <see cref="DeltaTime"/> is then the fixed step.</summary>
    public bool InFixedStep { get; internal set; }

    private float FrameDelta { get; set; }

    /// <summary>
    /// Begins a frame: reads the source, advances unscaled time by the real time passed since the last frame
    /// (or since the clock was made), and scaled time by that (cut at <see cref="MaximumDeltaTime"/>) times the time scale.
    /// </summary>
    public void BeginFrame()
    {
        var now = RealtimeSinceStartup;
        var real = Math.Max(0.0, now - _lastReal);
        _lastReal = now;
        UnscaledDeltaTime = (float)real;
        UnscaledTime += real;
        FrameDelta = (float)(Math.Min(real, MaximumDeltaTime) * _timeScale);
        Time += FrameDelta;
        FrameCount++;
    }

    /// <summary>Restarts <see cref="TimeSinceLevelLoad"/> at zero; called when a scene replaces the loaded ones.</summary>
    public void MarkLevelLoaded() => _levelLoadTime = Time;

    /// <summary>The current time on the chosen time line: unscaled or scaled game time.</summary>
    public double Now(bool unscaled) => unscaled ? UnscaledTime : Time;
}

namespace DoubleTake.Engine.Audio;

/// <summary>A straight-line change of volume over a time, advanced by the frame's real time.</summary>
internal readonly record struct VolumeFade(float From, float To, float Duration, float Elapsed)
{
    public bool IsDone => Elapsed >= Duration;

    public float Value => IsDone ? To : From + ((To - From) * (Elapsed / Duration));

    public VolumeFade Advance(float seconds) => this with { Elapsed = Math.Min(Duration, Elapsed + seconds) };
}

namespace DoubleTake.Engine.Audio.Mixing;

/// <summary>
/// A gain that moves to its target at a bounded rate, one step a sample, so that volume changes made once a frame
/// (fades, sliders, stops) never click.
/// </summary>
internal sealed class GainRamp(float value, float secondsForFullRange)
{
    private readonly float _step = 1f / (secondsForFullRange * MixingAudioBackend.SampleRate);

    public float Value { get; private set; } = value;

    public float Target { get; set; } = value;

    public bool AtTarget => Value == Target;

    public float Next()
    {
        if (Value < Target)
        {
            Value = Math.Min(Target, Value + _step);
        }
        else if (Value > Target)
        {
            Value = Math.Max(Target, Value - _step);
        }
        return Value;
    }

    /// <summary>Jumps to <paramref name="gain"/> at once (a voice that starts).</summary>
    public void Reset(float gain) => Value = Target = gain;
}

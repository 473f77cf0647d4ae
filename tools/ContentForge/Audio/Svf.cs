namespace ContentForge.Audio;

/// <summary>
/// A state-variable filter (the trapezoidal form, stable under fast cutoff sweeps): low-, band- and high-pass outputs
/// of one input, with the cutoff settable every sample for enveloped filters.
/// </summary>
internal struct Svf(double resonance = 0.7)
{
    private double _ic1;
    private double _ic2;

    public float Low { get; private set; }

    public float Band { get; private set; }

    public float High { get; private set; }

    public void Process(float input, double cutoff)
    {
        var g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10, SampleBuffer.Rate * 0.45) / SampleBuffer.Rate);
        var k = 1 / resonance;
        var a1 = 1 / (1 + (g * (g + k)));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - _ic2;
        var v1 = (a1 * _ic1) + (a2 * v3);
        var v2 = _ic2 + (a2 * _ic1) + (a3 * v3);
        _ic1 = (2 * v1) - _ic1;
        _ic2 = (2 * v2) - _ic2;
        Low = (float)v2;
        Band = (float)v1;
        High = (float)(input - (k * v1) - v2);
    }
}

namespace ContentForge.Audio;

/// <summary>A second-order IIR section (direct form I), the building block of the meters' weighting filters.</summary>
internal sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
{
    private double _x1;
    private double _x2;
    private double _y1;
    private double _y2;

    /// <summary>A Butterworth high-pass (Q = 1/√2) at <paramref name="cutoff"/> Hz: what a small speaker keeps, or the music's rumble guard.</summary>
    public static Biquad HighPass(double cutoff)
    {
        var w = 2 * Math.PI * cutoff / SampleBuffer.Rate;
        var alpha = Math.Sin(w) / (2 * Math.Sqrt(0.5));
        var cos = Math.Cos(w);
        var a0 = 1 + alpha;
        return new Biquad((1 + cos) / 2 / a0, -(1 + cos) / a0, (1 + cos) / 2 / a0, -2 * cos / a0, (1 - alpha) / a0);
    }

    public double Process(double x)
    {
        var y = (b0 * x) + (b1 * _x1) + (b2 * _x2) - (a1 * _y1) - (a2 * _y2);
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}

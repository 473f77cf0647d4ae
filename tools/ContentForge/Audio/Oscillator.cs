namespace ContentForge.Audio;

/// <summary>
/// Band-limited waveforms: a saw and a square with their steps smoothed by a polynomial correction (PolyBLEP), so
/// bright notes carry no aliased whistle; a sine and a triangle for the soft ones.
/// </summary>
internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}

/// <summary>One running oscillator: phase in cycles, advanced by the frequency each sample.</summary>
internal struct Oscillator(Wave wave)
{
    private double _phase;
    private float _triangle;

    public float Next(double frequency)
    {
        var step = frequency / SampleBuffer.Rate;
        var t = _phase;
        _phase += step;
        _phase -= Math.Floor(_phase);
        switch (wave)
        {
            case Wave.Sine:
                return (float)Math.Sin(2 * Math.PI * t);
            case Wave.Saw:
                return (float)((2 * t) - 1 - PolyBlep(t, step));
            case Wave.Square:
                return (float)Square(t, step);
            default:
                // A leaky integral of the band-limited square.
                _triangle = (0.999f * _triangle) + (float)(4 * step * Square(t, step));
                return _triangle;
        }
    }

    private static double Square(double t, double step) =>
        (t < 0.5 ? 1 : -1) + PolyBlep(t, step) - PolyBlep((t + 0.5) % 1, step);

    private static double PolyBlep(double t, double step)
    {
        if (t < step)
        {
            t /= step;
            return t + t - (t * t) - 1;
        }
        if (t > 1 - step)
        {
            t = (t - 1) / step;
            return (t * t) + t + t + 1;
        }
        return 0;
    }
}

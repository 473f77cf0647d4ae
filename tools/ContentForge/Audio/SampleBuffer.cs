namespace ContentForge.Audio;

/// <summary>
/// A mono buffer of samples that notes are mixed into. A looping buffer wraps what runs past its end
/// round to its start, so music made in it loops without a seam.
/// </summary>
internal sealed class SampleBuffer(double seconds, bool looping = false)
{
    public const int Rate = 44100;

    public float[] Samples { get; } = new float[(int)Math.Round(seconds * Rate)];

    public bool Looping { get; } = looping;

    public double Seconds => Samples.Length / (double)Rate;

    public void Add(int index, float value)
    {
        if (Looping)
        {
            Samples[((index % Samples.Length) + Samples.Length) % Samples.Length] += value;
        }
        else if (index >= 0 && index < Samples.Length)
        {
            Samples[index] += value;
        }
    }

    /// <summary>Scales the buffer so that its loudest sample peaks at the given level (0.89 is about −1 dBFS).</summary>
    public void Normalise(float peak = 0.89f)
    {
        var max = Samples.Max(MathF.Abs);
        if (max <= 0)
        {
            return;
        }

        var gain = peak / max;
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= gain;
        }
    }

    /// <summary>A few fading echoes, which make short sounds feel less dry.</summary>
    public void Echo(double delaySeconds, float feedback, int repeats)
    {
        var delay = (int)(delaySeconds * Rate);
        var dry = (float[])Samples.Clone();
        var gain = feedback;
        for (var r = 1; r <= repeats; r++, gain *= feedback)
        {
            for (var i = 0; i < dry.Length; i++)
            {
                Add(i + r * delay, dry[i] * gain);
            }
        }
    }

    /// <summary>Short fades at both ends so a one-shot sound never clicks.</summary>
    public void FadeEdges(double seconds = 0.004)
    {
        var n = Math.Min(Samples.Length / 2, (int)(seconds * Rate));
        for (var i = 0; i < n; i++)
        {
            var g = i / (float)n;
            Samples[i] *= g;
            Samples[^(i + 1)] *= g;
        }
    }
}

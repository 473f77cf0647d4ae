using ContentForge.Art;

namespace ContentForge.Audio;

/// <summary>Writes notes and noises into a <see cref="SampleBuffer"/>.</summary>
internal static class Synth
{
    /// <summary>The frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static double Note(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>
    /// One note: a voice at a frequency (gliding to another if given), with a short attack and an
    /// exponential release that starts at once (percussive) or after a hold.
    /// </summary>
    public static void Tone(
        SampleBuffer buffer,
        Voice voice,
        double frequency,
        double start,
        double duration,
        float amplitude,
        double attack = 0.005,
        double? glideTo = null,
        double hold = 0)
    {
        var first = (int)(start * SampleBuffer.Rate);
        var count = (int)(duration * SampleBuffer.Rate);
        var phase = 0.0;
        var decay = Math.Max(0.01, duration - hold) / 5;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)SampleBuffer.Rate;
            var f = glideTo is { } end ? frequency * Math.Pow(end / frequency, t / duration) : frequency;
            phase += f / SampleBuffer.Rate;
            var envelope = Math.Min(1, t / attack) * (t < hold ? 1 : Math.Exp(-(t - hold) / decay));
            var tail = Math.Min(1, (count - i) / (0.01 * SampleBuffer.Rate));
            buffer.Add(first + i, (float)(amplitude * envelope * tail * Wave(voice, phase, t)));
        }
    }

    /// <summary>A burst of filtered noise: brighter with a higher cutoff share (0 to 1).</summary>
    public static void Noise(SampleBuffer buffer, Rng rng, double start, double duration, float amplitude, float brightness, double attack = 0.002)
    {
        var first = (int)(start * SampleBuffer.Rate);
        var count = (int)(duration * SampleBuffer.Rate);
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)SampleBuffer.Rate;
            low += brightness * (rng.Range(-1, 1) - low);
            var envelope = Math.Min(1, t / attack) * Math.Exp(-t / (duration / 4));
            buffer.Add(first + i, (float)(amplitude * envelope * low));
        }
    }

    /// <summary>A soft kick: a sine that drops quickly in pitch.</summary>
    public static void Thump(SampleBuffer buffer, double start, float amplitude, double duration = 0.25) =>
        Tone(buffer, Voice.Sine, 150, start, duration, amplitude, 0.002, glideTo: 45);

    /// <summary>Notes one after another, each a step later than the last.</summary>
    public static void Run(SampleBuffer buffer, Voice voice, IEnumerable<int> notes, double start, double step, double length, float amplitude)
    {
        var t = start;
        foreach (var note in notes)
        {
            Tone(buffer, voice, Note(note), t, length, amplitude);
            t += step;
        }
    }

    private static double Wave(Voice voice, double phase, double t)
    {
        var x = 2 * Math.PI * phase;
        return voice switch
        {
            Voice.Sine => Math.Sin(x),
            Voice.Soft => 0.8 * Math.Sin(x) + 0.09 * Math.Sin(3 * x) + 0.03 * Math.Sin(5 * x),
            Voice.Bell => 0.7 * Math.Sin(x) + 0.25 * Math.Sin(2.76 * x) * Math.Exp(-t * 9) + 0.12 * Math.Sin(5.4 * x) * Math.Exp(-t * 16),
            Voice.Pluck => Math.Sin(x) + (0.5 * Math.Sin(2 * x) + 0.25 * Math.Sin(3 * x)) * Math.Exp(-t * 6),
            Voice.Pad => 0.5 * Math.Sin(x) + 0.3 * Math.Sin(x * 1.004) + 0.2 * Math.Sin(2 * x * 0.998),
            _ => 0,
        };
    }
}

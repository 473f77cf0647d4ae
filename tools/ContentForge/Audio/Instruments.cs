using ContentForge.Art;

namespace ContentForge.Audio;

/// <summary>
/// The instruments the sounds and the music are played on. Each writes one note into a buffer, sized by its own
/// envelope, placed in the stereo field at a pan from −1 (left) to 1 (right).
/// </summary>
internal static class Instruments
{
    /// <summary>The frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static double Note(double midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>
    /// A subtractive voice: a band-limited wave through a low-pass filter whose cutoff follows its own envelope
    /// (from <paramref name="cutoff"/> up by <paramref name="sweep"/> at the note's start), optionally gliding in pitch.
    /// </summary>
    public static void Analog(
        SampleBuffer b, double start, double frequency, Wave wave, Envelope amp, float level, float pan,
        double cutoff, double sweep = 0, double sweepDecay = 0.1, double resonance = 0.8, double glideTo = 0, double detune = 0)
    {
        var osc = new Oscillator(wave);
        var second = new Oscillator(wave);
        var filter = new Svf(resonance);
        Render(b, start, amp.Length, (t, _) =>
        {
            var f = glideTo > 0 ? frequency * Math.Pow(glideTo / frequency, Math.Min(1, t / amp.Length)) : frequency;
            var raw = detune > 0 ? 0.5f * (osc.Next(f * (1 + detune)) + second.Next(f * (1 - detune))) : osc.Next(f);
            filter.Process(raw, cutoff + (sweep * Math.Exp(-t / sweepDecay)));
            return (float)(filter.Low * amp.At(t) * level);
        }, pan);
    }

    /// <summary>
    /// Two-operator FM: a sine carrier whose phase a second sine at <paramref name="ratio"/> times its frequency
    /// modulates, with a modulation index that falls from <paramref name="index"/> (bright strike, mellow ring).
    /// </summary>
    public static void Fm(SampleBuffer b, double start, double frequency, double ratio, double index, double indexDecay, Envelope amp, float level, float pan)
    {
        double carrier = 0, modulator = 0;
        Render(b, start, amp.Length, (t, _) =>
        {
            modulator += frequency * ratio / SampleBuffer.Rate;
            carrier += frequency / SampleBuffer.Rate;
            var depth = index * Math.Exp(-t / indexDecay);
            return (float)(Math.Sin((2 * Math.PI * carrier) + (depth * Math.Sin(2 * Math.PI * modulator))) * amp.At(t) * level);
        }, pan);
    }

    /// <summary>An FM bell: an inharmonic modulator for the metal, a long ring.</summary>
    public static void Bell(SampleBuffer b, double start, double frequency, float level, float pan, double ring = 0.45) =>
        Fm(b, start, frequency, 3.5, 2.2, ring * 0.35, Envelope.Hit(ring, 0.001), level, pan);

    /// <summary>
    /// A marimba bar: modal partials at 1, 3.9 and 9.2 times the note that die away ever faster, struck by a short
    /// soft mallet noise; <paramref name="hardness"/> (0 to 1) brightens the strike.
    /// </summary>
    public static void Marimba(SampleBuffer b, double start, double frequency, float level, float pan, float hardness = 0.5f, Rng? rng = null)
    {
        var decay = 0.32 * Math.Sqrt(500 / frequency);
        double[] ratios = [1, 3.9, 9.2];
        double[] gains = [1, 0.28 + (0.2 * hardness), 0.08 + (0.1 * hardness)];
        double[] decays = [decay, decay / 5, decay / 14];
        var length = decay * 6.9;
        Render(b, start, length, (t, _) =>
        {
            var sum = 0.0;
            for (var p = 0; p < ratios.Length; p++)
            {
                sum += gains[p] * Math.Sin(2 * Math.PI * frequency * ratios[p] * t) * Math.Exp(-t / decays[p]);
            }
            return (float)(sum * Math.Min(1, t / 0.0015) * level * 0.8);
        }, pan);
        NoiseHit(b, rng ?? new Rng((ulong)(frequency * 1000)), start, 0.004, frequency * 4, 1.2, level * (0.15f + (0.25f * hardness)), pan);
    }

    /// <summary>A plucked string (Karplus–Strong): a noise burst circulating in a delay line one period long, softened each pass.</summary>
    public static void Pluck(SampleBuffer b, Rng rng, double start, double frequency, float level, float pan, double seconds = 1.2, float brightness = 0.5f)
    {
        var period = SampleBuffer.Rate / frequency;
        var length = (int)Math.Ceiling(period);
        var line = new float[length + 2];
        var low = 0f;
        for (var i = 0; i < line.Length; i++)
        {
            low += brightness * (rng.Range(-1, 1) - low);
            line[i] = low;
        }
        var fraction = (float)(period - Math.Floor(period));
        var read = 0;
        var previous = 0f;
        var damping = (float)Math.Pow(0.001, 1 / (seconds * frequency));
        Render(b, start, seconds, (t, _) =>
        {
            var at = read % line.Length;
            var next = (read + 1) % line.Length;
            var value = (line[at] * (1 - fraction)) + (line[next] * fraction);
            var averaged = damping * 0.5f * (value + previous);
            previous = value;
            line[(read + length) % line.Length] = averaged;
            read++;
            return value * level * (float)Math.Min(1, (seconds - t) / 0.02);
        }, pan);
    }

    /// <summary>A noise transient: white noise through a band-pass at <paramref name="centre"/>, falling with <paramref name="decay"/>.</summary>
    public static void NoiseHit(SampleBuffer b, Rng rng, double start, double decay, double centre, double q, float level, float pan, double sweepTo = 0, double attack = 0.0005)
    {
        var filter = new Svf(q);
        var env = Envelope.Hit(decay, attack);
        Render(b, start, env.Length, (t, _) =>
        {
            var f = sweepTo > 0 ? centre * Math.Pow(sweepTo / centre, Math.Min(1, t / env.Length)) : centre;
            filter.Process(rng.Range(-1, 1), f);
            return (float)(filter.Band * env.At(t) * level * 2);
        }, pan);
    }

    /// <summary>A shimmer: bright noise that swells and fades, each channel its own, so it sparkles wide around the centre.</summary>
    public static void Shimmer(SampleBuffer b, Rng rng, double start, double seconds, float level, double centre = 7000)
    {
        var left = new Svf(1.5);
        var right = new Svf(1.5);
        var first = (int)(start * SampleBuffer.Rate);
        var count = (int)(seconds * SampleBuffer.Rate);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)count;
            var swell = (float)(Math.Sin(Math.PI * Math.Sqrt(t)) * level);
            // Sparkle: the noise comes in tiny grains rather than as a steady hiss.
            var grain = 0.6f + (0.4f * (float)Math.Sin(i * 0.013) * (float)Math.Sin(i * 0.0071));
            left.Process(rng.Range(-1, 1), centre);
            right.Process(rng.Range(-1, 1), centre * 1.07);
            b.Add(first + i, left.Band * swell * grain, right.Band * swell * grain);
        }
    }

    /// <summary>A short metallic tick: FM with an inharmonic ratio and a fast fall, the sound of a small coin.</summary>
    public static void CoinTick(SampleBuffer b, double start, double frequency, float level, float pan, double ring = 0.05) =>
        Fm(b, start, frequency, 1.41, 1.6, ring * 0.6, Envelope.Hit(ring, 0.0005), level, pan);

    /// <summary>A soft click: a tiny band-passed noise tap over a short falling sine, for buttons.</summary>
    public static void SoftClick(SampleBuffer b, Rng rng, double start, double frequency, float level, float pan)
    {
        NoiseHit(b, rng, start, 0.003, frequency * 2.2, 1.0, level * 0.6f, pan);
        Analog(b, start, frequency, Wave.Sine, Envelope.Hit(0.018, 0.001), level, pan, 8000, glideTo: frequency * 0.7);
    }

    // Calls sample(t, i) for each frame of a note and adds the result at the pan.
    private static void Render(SampleBuffer b, double start, double seconds, Func<double, int, float> sample, float pan)
    {
        var first = (int)Math.Round(start * SampleBuffer.Rate);
        var count = (int)Math.Ceiling(seconds * SampleBuffer.Rate);
        for (var i = 0; i < count; i++)
        {
            b.AddPanned(first + i, sample(i / (double)SampleBuffer.Rate, i), pan);
        }
    }
}

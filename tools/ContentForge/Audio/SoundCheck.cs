/*
 * Reads finished WAV files back from disk and turns them into a list of sentences, one for each
 * broken limit. Problems is the main path: it measures the effects through Of, checks them singly
 * and in pairs, then hands their median loudness to MusicProblems for the two tunes, which in turn
 * uses LoopSeam. A broken limit is collected by Check rather than thrown, so one run reports them
 * together. No state is kept between calls, and the optional writer only receives the figures.
 */
namespace ContentForge.Audio;

/// <summary>
/// Measures the built sounds and music against the limits they are mastered to: one loudness for the effects (the
/// coin landings 9 LU under), peaks at or below −6 dBFS, at most 3 LU lost through a small speaker (a 300 Hz
/// high-pass), no two effects alike (spectral correlation at most 0.8), and the music 8 to 10 LU under the effects,
/// stereo, 48 to 64 bars, nothing below 60 Hz, seamless at its wrap.
/// </summary>
internal static class SoundCheck
{
    public const double LoudnessTolerance = 1;
    public const double PeakLimitDb = -6;
    public const double SmallSpeakerLossLimit = 3;
    public const double CorrelationLimit = 0.8;
    public const double MusicBelowLow = 8;
    public const double MusicBelowHigh = 10;
    /// <summary>
    /// A fraction of total spectral power, so 0.001 means 0.1 %.
    /// </summary>
    public const double RumbleShareLimit = 0.001;

    /// <summary>
    /// Both sizes must be powers of two for the transform in Spectrum. At 2048 points a bin is
    /// about 21.5 Hz wide, enough to compare timbres.
    /// </summary>
    private const int SpectrumSize = 2048;
    /// <summary>
    /// Bins about 2.7 Hz wide, so the 60 Hz edge falls cleanly between bins 22 (59.2 Hz) and 23
    /// (61.9 Hz).
    /// </summary>
    private const int RumbleSpectrumSize = 16384;

    /// <summary>One file's figures.</summary>
    public sealed record Measure(string Name, double Lufs, double PeakDb, double SmallSpeakerLoss, double[] Spectrum);

    /// <summary>The figures of a sound file.</summary>
    public static Measure Of(string file)
    {
        var (left, right) = WavFile.Decode(File.ReadAllBytes(file));
        var lufs = Loudness.Integrated(left, right);
        // The sample peak over both channels, still linear here; 0.5 becomes −6.02 dB below. An
        // empty file makes Max throw.
        var peak = Math.Max(left.Max(Math.Abs), right.Max(Math.Abs));
        var small = Loudness.Integrated(HighPassed(left, 300), HighPassed(right, 300));
        // The loss is positive when the high-pass makes the sound quieter: −16 LUFS falling to −18
        // is a loss of 2 LU.
        return new Measure(Path.GetFileNameWithoutExtension(file), lufs, 20 * Math.Log10(peak), lufs - small, Spectrum.Average(left, right, SpectrumSize));
    }

    /// <summary>Every limit that a file of the content folder breaks, in words; empty when all hold.</summary>
    public static List<string> Problems(string contentFolder, TextWriter? report = null)
    {
        var problems = new List<string>();
        // Ordinal order keeps the report the same on any machine, and ToList measures each file
        // once although the list is walked several times.
        var sounds = Directory.GetFiles(Path.Combine(contentFolder, "Sounds"), "*.wav").Order(StringComparer.Ordinal).Select(Of).ToList();
        foreach (var sound in sounds)
        {
            report?.WriteLine($"{sound.Name,-20} {sound.Lufs,7:0.0} LUFS  peak {sound.PeakDb,6:0.0} dBFS  small speaker −{sound.SmallSpeakerLoss:0.0} LU");
            var target = Mastering.EffectLufs + (IsCoinLanding(sound.Name) ? Mastering.CoinOffset : 0);
            Check(problems, Math.Abs(sound.Lufs - target) <= LoudnessTolerance, $"{sound.Name}: {sound.Lufs:0.0} LUFS, not within {LoudnessTolerance} LU of {target}");
            Check(problems, sound.PeakDb <= PeakLimitDb, $"{sound.Name}: peaks at {sound.PeakDb:0.0} dBFS, above {PeakLimitDb}");
            Check(problems, sound.SmallSpeakerLoss <= SmallSpeakerLossLimit, $"{sound.Name}: loses {sound.SmallSpeakerLoss:0.0} LU through a 300 Hz high-pass");
        }
        var pairs = new List<(double R, string Pair)>();
        for (var i = 0; i < sounds.Count; i++)
        {
            for (var j = i + 1; j < sounds.Count; j++)
            {
                // The size must be the one the spectra were averaged with, because it maps bins to
                // the frequency range being compared.
                var r = Spectrum.Correlation(sounds[i].Spectrum, sounds[j].Spectrum, SpectrumSize);
                pairs.Add((r, $"{sounds[i].Name} and {sounds[j].Name}"));
                Check(problems, r <= CorrelationLimit, $"{sounds[i].Name} and {sounds[j].Name}: spectra correlate {r:0.00}");
            }
        }
        report?.WriteLine("most alike: " + string.Join(", ", pairs.OrderByDescending(p => p.R).Take(6).Select(p => $"{p.Pair} {p.R:0.00}")));
        // Coin landings are mastered to a different level, so they would shift the median the
        // music is judged against.
        var effects = sounds.Where(s => !IsCoinLanding(s.Name)).Select(s => s.Lufs).Order().ToList();
        // With an even count this takes the upper middle value, the third of four.
        var median = effects.Count == 0 ? Mastering.EffectLufs : effects[effects.Count / 2];
        foreach (var tune in new[] { MusicComposer.Menu, MusicComposer.GameBackground })
        {
            problems.AddRange(MusicProblems(Path.Combine(contentFolder, "Music", tune.Name + ".wav"), tune, median, report));
        }
        return problems;
    }

    /// <summary>The limits a music loop breaks.</summary>
    public static List<string> MusicProblems(string file, MusicComposer.Tune tune, double effectsLufs, TextWriter? report = null)
    {
        var problems = new List<string>();
        var bytes = File.ReadAllBytes(file);
        var (left, right) = WavFile.Decode(bytes);
        var lufs = Loudness.Integrated(left, right);
        // Positive when the music is quieter: effects at −16 and music at −25 LUFS give 9.
        var below = effectsLufs - lufs;
        var peak = 20 * Math.Log10(Math.Max(left.Max(Math.Abs), right.Max(Math.Abs)));
        var spectrum = Spectrum.Average(left, right, RumbleSpectrumSize);
        // Magnitudes are squared so that the share below 60 Hz is one of energy.
        var power = spectrum.Select(m => m * m).ToArray();
        var rumble = Enumerable.Range(0, power.Length).Where(k => Spectrum.Frequency(k, RumbleSpectrumSize) < 60).Sum(k => power[k]) / power.Sum();
        // Identical channels correlate at 1 and give a width of 0.
        var width = 1 - Correlation(left, right);
        // Four beats a bar: at 120 beats a minute a bar lasts 2 s, or 88200 frames.
        var barSeconds = 4 * 60 / tune.Bpm;
        var bars = left.Length / (barSeconds * SampleBuffer.Rate);
        var seam = LoopSeam(left, right, barSeconds);
        report?.WriteLine($"{tune.Name,-20} {lufs,7:0.0} LUFS  {below:0.0} LU under the effects  peak {peak:0.0} dBFS  {bars:0.#} bars ({left.Length / (double)SampleBuffer.Rate:0.0} s)  below 60 Hz {rumble:P3}  wrap step {seam.WrapStep:0.0000} (largest at a bar {seam.BarStep:0.0000})");
        Check(problems, below >= MusicBelowLow && below <= MusicBelowHigh, $"{tune.Name}: {below:0.0} LU under the effects, not {MusicBelowLow} to {MusicBelowHigh}");
        Check(problems, peak <= PeakLimitDb, $"{tune.Name}: peaks at {peak:0.0} dBFS");
        // Byte 22 of a standard WAV header holds the channel count; the width also rejects a
        // two-channel file whose sides carry the same signal.
        Check(problems, bytes[22] == 2 && width > 0.02, $"{tune.Name}: not stereo");
        Check(problems, Math.Abs(bars - Math.Round(bars)) < 0.01 && Math.Round(bars) is >= 48 and <= 64, $"{tune.Name}: {bars:0.##} bars, not 48 to 64 whole bars");
        Check(problems, rumble <= RumbleShareLimit, $"{tune.Name}: {rumble:P2} of its energy below 60 Hz");
        // The wrap is held to the tune's own largest bar-line jump, since a note struck on a bar
        // line also makes a step.
        Check(problems, seam.WrapStep <= seam.BarStep && seam.WrapLevel <= seam.BarLevel, $"{tune.Name}: the wrap jumps {seam.WrapStep:0.0000} ({seam.WrapLevel:0.0} dB), more than any bar line ({seam.BarStep:0.0000}, {seam.BarLevel:0.0} dB)");
        return problems;
    }

    /// <summary>
    /// How the loop joins: the sample step and the change of 10 ms level across the wrap, against the largest of each
    /// across the bar lines inside the loop.
    /// </summary>
    public static (double WrapStep, double BarStep, double WrapLevel, double BarLevel) LoopSeam(float[] left, float[] right, double barSeconds)
    {
        var n = left.Length;
        // Adding n before the remainder lets position 0 look back to the last frame, which is the
        // wrap itself.
        double Step(int at) => Math.Max(Math.Abs(left[at % n] - left[(at - 1 + n) % n]), Math.Abs(right[at % n] - right[(at - 1 + n) % n]));
        double Level(int at)
        {
            // 441 frames, or 10 ms; the loop must be at least this long for the backward index to
            // stay in range.
            var window = SampleBuffer.Rate / 100;
            double before = 0, after = 0;
            for (var i = 0; i < window; i++)
            {
                var b = (at - 1 - i + n) % n;
                var a = (at + i) % n;
                before += (left[b] * left[b]) + (right[b] * right[b]);
                after += (left[a] * left[a]) + (right[a] * right[a]);
            }
            // The tiny offset keeps the logarithm finite in silence, and the absolute value treats
            // a drop like a rise.
            return Math.Abs(10 * Math.Log10((after + 1e-12) / (before + 1e-12)));
        }
        // Inner bar lines only: 48 bars give 47, leaving out the wrap. Each is rounded from its
        // own number so errors don't add up. The loop needs at least two bars, or there is nothing
        // to take a maximum of.
        var barLines = Enumerable.Range(1, (int)(n / (barSeconds * SampleBuffer.Rate)) - 1).Select(b => (int)Math.Round(b * barSeconds * SampleBuffer.Rate)).ToList();
        return (Step(0), barLines.Max(Step), Level(0), barLines.Max(Level));
    }

    public static bool IsCoinLanding(string name) => name.StartsWith("gold_get_", StringComparison.Ordinal);

    private static float[] HighPassed(float[] samples, double cutoff)
    {
        // A new filter for each channel, so that no state carries over from one to the other.
        var filter = Biquad.HighPass(cutoff);
        return [.. samples.Select(s => (float)filter.Process(s))];
    }

    /// <summary>
    /// Compares the channels frame by frame without removing their means. A silent channel returns
    /// 1, which MusicProblems reads as no width.
    /// </summary>
    private static double Correlation(float[] a, float[] b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < a.Length; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }
        return aa <= 0 || bb <= 0 ? 1 : ab / Math.Sqrt(aa * bb);
    }

    private static void Check(List<string> problems, bool holds, string problem)
    {
        if (!holds)
        {
            problems.Add(problem);
        }
    }
}

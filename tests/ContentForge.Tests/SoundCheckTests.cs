using ContentForge.Audio;

namespace ContentForge.Tests;

public sealed class SoundCheckTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void Every_built_sound_and_music_loop_keeps_its_limits()
    {
        var report = new StringWriter();
        var problems = SoundCheck.Problems(Content, report);

        Assert.True(problems.Count == 0, string.Join("\n", problems) + "\n" + report);
        // Every sound the game plays by name is there, the ladder and the coin takes included.
        var names = Directory.GetFiles(Path.Combine(Content, "Sounds"), "*.wav").Select(f => Path.GetFileNameWithoutExtension(f)!).ToHashSet();
        string[] played = ["tap", "wrong", "fail", "flystar", "success", "complete", "victory", "hint", "hint_show", "hint_get", "Spin", "spin_tick",
            "lucky", "load_finish", "gold_collect", "letter2word", "treasure_box_show", "treasure_box_open", "new_picture"];
        Assert.Subset(names, new HashSet<string>([.. played, .. Enumerable.Range(1, 9).Select(r => $"right_{r}"), .. Enumerable.Range(1, 5).Select(t => $"gold_get_{t}")]));
    }

    [Fact]
    public void The_find_ladder_rises_rung_by_rung()
    {
        var pitches = Enumerable.Range(1, 9).Select(r => Brightest(Path.Combine(Content, "Sounds", $"right_{r}.wav"))).ToList();
        Assert.Equal(pitches.Order(), pitches);
        Assert.Equal(9, pitches.Distinct().Count());
    }

    [Theory]
    // Sines in both channels at −20 dBFS, read by ffmpeg's EBU R128 meter as −20.0, −21.8 and −26.3 LUFS: 1 kHz is the
    // reference (EBU Tech 3341's first case at another level), the bass weighting takes 1.8 dB at 100 Hz, 6.3 at 40.
    [InlineData(997, -20, -20.0, 0.1)]
    [InlineData(100, -20, -21.8, 0.1)]
    [InlineData(40, -20, -26.3, 0.1)]
    public void The_meter_reads_known_tones_as_the_loudness_standard_does(double frequency, double dbfs, double lufs, double tolerance)
    {
        var amplitude = (float)Math.Pow(10, dbfs / 20);
        var tone = Enumerable.Range(0, SampleBuffer.Rate * 3).Select(i => amplitude * (float)Math.Sin(2 * Math.PI * frequency * i / SampleBuffer.Rate)).ToArray();

        Assert.Equal(lufs, Loudness.Integrated(tone, tone), tolerance);
    }

    [Fact]
    public void The_meter_gates_out_silence_and_quiet_passages()
    {
        var rate = SampleBuffer.Rate;
        float Tone(int i, double dbfs) => (float)(Math.Pow(10, dbfs / 20) * Math.Sin(2 * Math.PI * 997 * i / rate));
        // Two seconds at −20 dBFS, then two of silence and two at −40 (more than 10 LU under): only the loud part and the
        // blocks that straddle its end count; ffmpeg's meter reads this file as −20.3 LUFS.
        var signal = Enumerable.Range(0, rate * 6).Select(i => i < rate * 2 ? Tone(i, -20) : i < rate * 4 ? 0f : Tone(i, -40)).ToArray();

        Assert.Equal(-20.3, Loudness.Integrated(signal, signal), 0.1);
    }

    [Fact]
    public void The_seam_check_catches_a_loop_that_jumps_at_its_wrap()
    {
        var rate = SampleBuffer.Rate;
        var barSeconds = 2.0;
        // Eight bars of a tone that runs on across the wrap, and the same cut so that its phase jumps at the wrap.
        var frames = (int)(barSeconds * 8 * rate);
        var smooth = Enumerable.Range(0, frames).Select(i => 0.2f * (float)Math.Sin(2 * Math.PI * 441 * i / rate)).ToArray();
        var cut = Enumerable.Range(0, frames).Select(i => 0.2f * (float)Math.Sin((2 * Math.PI * 441 * i / rate) + (i == 0 ? 0 : 1.5))).ToArray();

        var good = SoundCheck.LoopSeam(smooth, smooth, barSeconds);
        var bad = SoundCheck.LoopSeam(cut, cut, barSeconds);
        Assert.True(good.WrapStep <= good.BarStep * 1.01);
        Assert.True(bad.WrapStep > bad.BarStep * 2);
    }

    // The strongest bin of a sound's spectrum, in Hz.
    private static double Brightest(string file)
    {
        var (left, right) = WavFile.Decode(File.ReadAllBytes(file));
        var spectrum = Spectrum.Average(left, right, 8192);
        var bin = Enumerable.Range(0, spectrum.Length).MaxBy(k => spectrum[k]);
        return Spectrum.Frequency(bin, 8192);
    }
}

using DoubleTake.Engine.Audio.Mixing;

namespace DoubleTake.Engine.Tests.Audio;

public sealed class MixingAudioBackendTests : IDisposable
{
    private const int Rate = MixingAudioBackend.SampleRate;
    private readonly TempFolder _folder = new();
    private readonly MixingAudioBackend _mixer = new();

    [Fact]
    public void ABurstOfTwentyLoudEffectsAtOnceStaysBelowFullScaleWithoutFallingSilent()
    {
        // A coin-like ping peaking at −1 dBFS, twenty copies 10 ms apart and in phase, as a won level's reward drops them.
        var ping = _mixer.LoadSound(TestWav.Write(_folder.File("ping.wav"), 1, i => 0.89f * MathF.Sin(i * 2 * MathF.PI * 1900 / Rate) * MathF.Exp(-i / (0.08f * Rate)), Rate / 2))!;
        var output = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            _mixer.PlaySound(ping, 1f);
            output.AddRange(TestWav.Render(_mixer, Rate / 100));
        }
        output.AddRange(TestWav.Render(_mixer, Rate / 2));

        var peak = output.Max(Math.Abs);
        Assert.True(peak <= PeakLimiter.Ceiling, $"peak {peak}");
        Assert.True(peak > 0.8f, $"the limiter squashed the burst to {peak}");
        Assert.True(_mixer.LimiterLowestGain < 0.5f);
    }

    [Fact]
    public void ALimitedMixGlidesWithoutSteps()
    {
        // A full-scale tone suddenly over a quiet one: the gain ramps down over the look-ahead, no sample jumps.
        var quiet = _mixer.LoadSound(TestWav.Write(_folder.File("quiet.wav"), 1, i => 0.2f * MathF.Sin(i * 2 * MathF.PI * 220 / Rate), Rate))!;
        var loud = _mixer.LoadSound(TestWav.Write(_folder.File("loud.wav"), 1, i => 0.99f * MathF.Sin(i * 2 * MathF.PI * 220 / Rate), Rate / 2))!;
        _mixer.PlaySound(quiet, 1f);
        var before = TestWav.Render(_mixer, 4410);
        _mixer.PlaySound(loud, 1f);
        var after = TestWav.Render(_mixer, 4410);

        var all = before.Concat(after).Where((_, i) => i % 2 == 0).ToArray();
        var largestStep = all.Zip(all.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        // A 220 Hz sine at full scale moves at most 2π·220/44100 ≈ 0.031 a sample.
        Assert.True(largestStep < 0.04f, $"step {largestStep}");
        Assert.True(after.Max(Math.Abs) <= PeakLimiter.Ceiling);
    }

    [Fact]
    public void QuietMixesPassTheLimiterUnchangedOnlyLater()
    {
        var tone = _mixer.LoadSound(TestWav.Write(_folder.File("tone.wav"), 1, i => 0.5f * MathF.Sin(i * 0.05f), 2000))!;
        _mixer.PlaySound(tone, 0.5f);
        var output = TestWav.Render(_mixer, 2100);

        var delay = PeakLimiter.LookAheadFrames - 1;
        for (var i = 0; i < 2000; i++)
        {
            var expected = MathF.Round(0.5f * MathF.Sin(i * 0.05f) * 32767) / 32768f * 0.5f;
            Assert.Equal(expected, output[(i + delay) * 2], 4);
            Assert.Equal(expected, output[((i + delay) * 2) + 1], 4);
        }
        Assert.Equal(1f, _mixer.LimiterLowestGain);
    }

    [Fact]
    public void AtTheCapTheOldestQuietVoiceIsStolenAndOtherwiseTheQuietest()
    {
        // A sound that is loud for 10 ms and then nearly silent, and one that stays loud.
        var fading = _mixer.LoadSound(TestWav.Write(_folder.File("fading.wav"), 1, i => i < Rate / 100 ? 0.5f : 0.001f, Rate))!;
        var steady = _mixer.LoadSound(TestWav.Write(_folder.File("steady.wav"), 1, _ => 0.1f, Rate))!;
        _mixer.PlaySound(steady, 1f);
        _mixer.PlaySound(fading, 1f);
        _mixer.PlaySound(fading, 1f);
        for (var i = 3; i < MixingAudioBackend.MaxVoices; i++)
        {
            _mixer.PlaySound(steady, i == 3 ? 0.5f : 1f);
        }
        TestWav.Render(_mixer, Rate / 20);

        // Full: the two fading voices have gone quiet, the older of them goes first, though the steady one is older still.
        _mixer.PlaySound(steady, 1f);
        var voices = _mixer.LiveVoices();
        Assert.Equal(MixingAudioBackend.MaxVoices, voices.Count);
        Assert.Equal([steady.Path, fading.Path], voices.Take(2));
        _mixer.PlaySound(steady, 1f);
        Assert.DoesNotContain(fading.Path, _mixer.LiveVoices());

        // None quiet now: the quietest goes (the one at half volume), whatever its age.
        var loud = _mixer.LoadSound(TestWav.Write(_folder.File("loud.wav"), 1, _ => 0.3f, Rate))!;
        _mixer.PlaySound(loud, 1f);
        Assert.Equal(MixingAudioBackend.MaxVoices - 1, _mixer.LiveVoices().Count(p => p == steady.Path));
        TestWav.Render(_mixer, Rate / 50);
        Assert.Equal(MixingAudioBackend.MaxVoices, _mixer.VoicesSounding);
    }

    [Fact]
    public void MusicPlaysThroughAMainThreadStallAndLoopsWithoutASeam()
    {
        // A ramp that is easy to follow sample by sample, one and a half times the ring's length.
        const int Frames = (int)(MusicTrack.BufferSeconds * Rate * 0.6);
        var music = _mixer.LoadMusic(TestWav.Write(_folder.File("music.wav"), 2, i => 0.2f * ((i / 2) % Frames) / Frames * (i % 2 == 0 ? 1 : -1), Frames))!;
        _mixer.PlayMusic(music, loop: true, 1f);

        // No Update for 250 ms while the device pulls, then frames go on being fed once a 60 Hz frame.
        var output = new List<float>(TestWav.Render(_mixer, Rate / 4));
        for (var frame = 0; frame < 120; frame++)
        {
            _mixer.Update();
            output.AddRange(TestWav.Render(_mixer, Rate / 60, pull: 256));
        }

        var delay = PeakLimiter.LookAheadFrames - 1;
        for (var i = 0; i + delay < output.Count / 2; i++)
        {
            var expected = 0.2f * (i % Frames) / Frames;
            Assert.True(Math.Abs(output[(i + delay) * 2] - expected) < 1e-3, $"frame {i}: {output[(i + delay) * 2]} not {expected}");
            Assert.True(Math.Abs(output[((i + delay) * 2) + 1] + expected) < 1e-3);
        }
        Assert.True(_mixer.IsMusicPlaying(music));
    }

    [Fact]
    public void StoppedMusicFadesOutQuicklyAndMusicWithoutALoopEnds()
    {
        var music = _mixer.LoadMusic(TestWav.Write(_folder.File("music.wav"), 1, _ => 0.25f, Rate / 10))!;
        _mixer.PlayMusic(music, loop: false, 1f);
        TestWav.Render(_mixer, 2000);
        _mixer.StopMusic(music);
        Assert.False(_mixer.IsMusicPlaying(music));
        var tail = TestWav.Render(_mixer, 3000);
        Assert.InRange(tail[200], 0.1f, 0.25f);
        Assert.Equal(0f, tail[^2]);

        _mixer.PlayMusic(music, loop: false, 1f);
        TestWav.Render(_mixer, Rate / 5);
        _mixer.Update();
        Assert.False(_mixer.IsMusicPlaying(music));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("broken")]
    [InlineData("8-bit")]
    [InlineData("22 kHz")]
    public void FilesItCannotPlayLoadAsNothing(string name)
    {
        var path = _folder.File(name + ".wav");
        TestWav.Write(path, 1, _ => 0.1f, 100);
        var bytes = File.ReadAllBytes(path);
        switch (name)
        {
            case "missing":
                File.Delete(path);
                break;
            case "broken":
                File.WriteAllBytes(path, bytes[..30]);
                break;
            case "8-bit":
                bytes[34] = 8;
                File.WriteAllBytes(path, bytes);
                break;
            default:
                BitConverter.TryWriteBytes(bytes.AsSpan(24), 22050);
                File.WriteAllBytes(path, bytes);
                break;
        }

        Assert.Null(_mixer.LoadSound(path));
        Assert.Null(_mixer.LoadMusic(path));
    }

    public void Dispose()
    {
        _mixer.Dispose();
        _folder.Dispose();
    }
}

using System.Buffers.Binary;

namespace DoubleTake.Engine.Audio.Mixing;

/// <summary>
/// A short sound decoded into memory, with the peak of each block of frames, so that the mixer knows how loud a voice
/// playing it is at any moment.
/// </summary>
internal sealed class SoundClip : IAudioClip
{
    public const int BlockFrames = 256;

    private SoundClip(string path, int channels, float[] samples)
    {
        Path = path;
        Channels = channels;
        Samples = samples;
        Frames = samples.Length / channels;
        BlockPeaks = new float[(Frames + BlockFrames - 1) / BlockFrames];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var peak = ref BlockPeaks[i / channels / BlockFrames];
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }
    }

    public string Path { get; }

    public int Channels { get; }

    /// <summary>Interleaved samples, −1 to 1.</summary>
    public float[] Samples { get; }

    public int Frames { get; }

    public float[] BlockPeaks { get; }

    /// <summary>How loud the clip is at <paramref name="frame"/>: the peak of its block (0 past its end).</summary>
    public float PeakAt(int frame) => frame / BlockFrames is var block && block < BlockPeaks.Length ? BlockPeaks[block] : 0f;

    /// <summary>Decodes a 16-bit PCM WAV file at the mixer's rate; null when it is anything else or cannot be read.</summary>
    public static SoundClip? Load(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            if (WavLayout.Read(stream) is not { SampleRate: MixingAudioBackend.SampleRate } layout)
            {
                return null;
            }
            var bytes = new byte[layout.Frames * 2 * layout.Channels];
            stream.Position = layout.DataOffset;
            stream.ReadExactly(bytes);
            var samples = new float[bytes.Length / 2];
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i * 2)) / 32768f;
            }
            return new SoundClip(path, layout.Channels, samples);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

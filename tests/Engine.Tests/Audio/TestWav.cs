/*
 * Builds 16-bit PCM WAV files from a sample function and pulls rendered audio out of the mixer, so
 * tests can compare output with known input. Write puts a 44-byte header before the samples, and
 * Render collects the mixer's interleaved stereo output in one array.
 */
using System.Buffers.Binary;
using DoubleTake.Engine.Audio.Mixing;

namespace DoubleTake.Engine.Tests.Audio;

/// <summary>Writes small 16-bit PCM WAV files for the mixer's tests.</summary>
internal static class TestWav
{
    /// <summary>
    /// The function gets the index of the interleaved sample, not of the frame: in stereo, even
    /// indexes are left and odd ones right. Its values must stay within ±1 to fit 16 bits.
    /// </summary>
    public static string Write(string path, int channels, Func<int, float> sample, int frames)
    {
        var data = frames * channels * 2;
        var bytes = new byte[44 + data];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 100 mono frames give 200 data bytes, a
        // size of 236 and a file of 244.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], MixingAudioBackend.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], MixingAudioBackend.SampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        for (var i = 0; i < frames * channels; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 2))..], (short)Math.Round(sample(i) * 32767));
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>Renders <paramref name="frames"/> stereo frames in device-sized pulls.</summary>
    public static float[] Render(MixingAudioBackend mixer, int frames, int pull = 512)
    {
        var output = new float[frames * 2];
        for (var at = 0; at < frames; at += pull)
        {
            // The last pull may be shorter: 2100 frames at 512 are four full pulls and one of 52.
            // The pull must be above zero, or the loop never advances.
            mixer.Render(output.AsSpan(at * 2, Math.Min(pull, frames - at) * 2));
        }
        return output;
    }
}

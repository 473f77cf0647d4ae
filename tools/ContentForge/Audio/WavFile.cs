/*
 * Converts between left and right float samples and the bytes of a 16-bit PCM WAV file. Encode
 * writes a fixed 44-byte header, then interleaves the two channels, with ToPcm turning each sample
 * into an integer. Decode walks the chunks of a file, picks up the channel count on the way and
 * returns at the first data chunk.
 */
using System.Buffers.Binary;

namespace ContentForge.Audio;

/// <summary>Encodes a buffer as a 16-bit PCM stereo WAV file.</summary>
internal static class WavFile
{
    public static byte[] Encode(SampleBuffer buffer)
    {
        var left = buffer.Left;
        var right = buffer.Right;
        // A frame takes four bytes, two per channel. The right channel is read up to the length of
        // the left, so it must be at least as long.
        var data = left.Length * 4;
        var bytes = new byte[44 + data];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first eight bytes: 44 + data - 8.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 2);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleBuffer.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleBuffer.Rate * 4);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 4);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        for (var i = 0; i < left.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 4))..], ToPcm(left[i]));
            BinaryPrimitives.WriteInt16LittleEndian(span[(46 + (i * 4))..], ToPcm(right[i]));
        }
        return bytes;
    }

    /// <summary>Reads a 16-bit PCM WAV file (mono or stereo) back into left and right samples.</summary>
    public static (float[] Left, float[] Right) Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        var at = 12;
        var channels = 1;
        while (at + 8 <= span.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(span[(at + 4)..]);
            if (span.Slice(at, 4).SequenceEqual("fmt "u8))
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(span[(at + 10)..]);
            }
            else if (span.Slice(at, 4).SequenceEqual("data"u8))
            {
                // The declared size is cut to the bytes really there, and a partial frame is
                // dropped: 10 bytes of stereo give 2 frames.
                var frames = Math.Min(size, span.Length - at - 8) / (2 * channels);
                var left = new float[frames];
                var right = new float[frames];
                for (var i = 0; i < frames; i++)
                {
                    var offset = at + 8 + (i * 2 * channels);
                    left[i] = BinaryPrimitives.ReadInt16LittleEndian(span[offset..]) / 32768f;
                    right[i] = channels == 2 ? BinaryPrimitives.ReadInt16LittleEndian(span[(offset + 2)..]) / 32768f : left[i];
                }
                return (left, right);
            }
            // Chunks are padded to an even length, so one of 5 bytes moves the position by 8 + 5 +
            // 1 = 14.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }

    /// <summary>
    /// Full scale 1 becomes 32767 and louder samples are clamped rather than wrapping round. Decode
    /// divides by 32768, so 1 comes back as about 0.99997.
    /// </summary>
    private static short ToPcm(float value) => (short)Math.Clamp(MathF.Round(value * short.MaxValue), short.MinValue, short.MaxValue);
}

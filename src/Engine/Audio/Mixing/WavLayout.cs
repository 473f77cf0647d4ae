using System.Buffers.Binary;

namespace DoubleTake.Engine.Audio.Mixing;

/// <summary>Where the samples of a 16-bit PCM WAV file lie, and how they are laid out.</summary>
internal readonly record struct WavLayout(int Channels, int SampleRate, long DataOffset, long DataBytes)
{
    /// <summary>Whole frames (one sample per channel) in the file.</summary>
    public long Frames => DataBytes / (2L * Channels);

    /// <summary>
    /// Reads the layout from the start of <paramref name="stream"/>; null for anything but 16-bit PCM with one or two
    /// channels and a data chunk that fits the file.
    /// </summary>
    public static WavLayout? Read(Stream stream)
    {
        Span<byte> header = stackalloc byte[12];
        if (stream.ReadAtLeast(header, 12, throwOnEndOfStream: false) < 12
            || !header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8))
        {
            return null;
        }
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        var formatSeen = false;
        int channels = 0, rate = 0;
        while (stream.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || stream.ReadAtLeast(format, 16, throwOnEndOfStream: false) < 16)
                {
                    return null;
                }
                var tag = BinaryPrimitives.ReadUInt16LittleEndian(format);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
                var bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
                if (tag != 1 || bits != 16 || channels is < 1 or > 2 || rate <= 0)
                {
                    return null;
                }
                formatSeen = true;
                stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                var offset = stream.Position;
                var bytes = Math.Min(size, stream.Length - offset);
                return formatSeen && bytes > 0 ? new WavLayout(channels, rate, offset, bytes - (bytes % (2 * channels))) : null;
            }
            else
            {
                stream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        return null;
    }
}

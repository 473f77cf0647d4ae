using System.Buffers.Binary;

namespace DoubleTake.Engine.Audio.Mixing;

/// <summary>
/// Music streamed from its WAV file: the main thread reads ahead into a ring of <see cref="BufferSeconds"/>, the
/// device's thread plays from the ring, so the main thread can stall for most of that time without a gap. A looping
/// track runs from its last frame straight into its first.
/// </summary>
internal sealed class MusicTrack : IAudioClip, IDisposable
{
    /// <summary>How far ahead of the device the file is read.</summary>
    public const float BufferSeconds = 1.5f;

    private readonly FileStream _file;
    private readonly WavLayout _layout;
    private readonly byte[] _chunk;
    private long _nextFrame;

    private MusicTrack(string path, FileStream file, WavLayout layout)
    {
        Path = path;
        _file = file;
        _layout = layout;
        Ring = new FrameRing((int)(BufferSeconds * MixingAudioBackend.SampleRate));
        _chunk = new byte[4096 * 2 * layout.Channels];
    }

    public string Path { get; }

    public FrameRing Ring { get; }

    public bool Looping { get; private set; }

    /// <summary>True once the file has been read to its end without a loop (the ring may still hold its last frames).</summary>
    public bool FileEnded { get; private set; }

    /// <summary>Set when it was stopped: the device's thread lets it fade out and drops it.</summary>
    public bool Stopped { get; set; }

    /// <summary>The volume the device's thread plays it at; its target is set from the main thread.</summary>
    public GainRamp Gain { get; } = new(0f, 0.02f);

    /// <summary>Opens a 16-bit PCM WAV file at the mixer's rate; null when it is anything else or cannot be opened.</summary>
    public static MusicTrack? Open(string path)
    {
        FileStream? file = null;
        try
        {
            file = File.OpenRead(path);
            if (WavLayout.Read(file) is { SampleRate: MixingAudioBackend.SampleRate } layout)
            {
                return new MusicTrack(path, file, layout);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        file?.Dispose();
        return null;
    }

    /// <summary>Goes back to the first frame with an empty ring and reads ahead; only while the device does not play it.</summary>
    public void Restart(bool loop)
    {
        Looping = loop;
        FileEnded = false;
        _nextFrame = 0;
        Ring.Clear();
        Feed();
    }

    /// <summary>Reads the file into the ring's free room (main thread).</summary>
    public void Feed()
    {
        var (first, second) = Ring.Room();
        var frames = Fill(first.Span) + (second.IsEmpty ? 0 : Fill(second.Span));
        Ring.Commit(frames);
    }

    public void Dispose() => _file.Dispose();

    // Fills whole stereo frames from the file's position on, wrapping at the end of a looping track.
    private int Fill(Span<float> room)
    {
        var frames = 0;
        var want = room.Length / 2;
        while (frames < want && !FileEnded)
        {
            if (_nextFrame >= _layout.Frames)
            {
                if (!Looping)
                {
                    FileEnded = true;
                    break;
                }
                _nextFrame = 0;
            }
            var channels = _layout.Channels;
            var count = (int)Math.Min(Math.Min(want - frames, _layout.Frames - _nextFrame), _chunk.Length / (2 * channels));
            _file.Position = _layout.DataOffset + (_nextFrame * 2 * channels);
            var bytes = _chunk.AsSpan(0, count * 2 * channels);
            if (_file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) < bytes.Length)
            {
                FileEnded = true;
                break;
            }
            for (var i = 0; i < count; i++)
            {
                var left = BinaryPrimitives.ReadInt16LittleEndian(bytes[(i * 2 * channels)..]) / 32768f;
                var right = channels == 2 ? BinaryPrimitives.ReadInt16LittleEndian(bytes[((i * 4) + 2)..]) / 32768f : left;
                room[(frames + i) * 2] = left;
                room[((frames + i) * 2) + 1] = right;
            }
            frames += count;
            _nextFrame += count;
        }
        return frames;
    }
}

namespace DoubleTake.Engine.Audio.Mixing;

/// <summary>
/// A ring of stereo frames between one writer (the main thread, feeding music from its file) and one reader (the
/// device's thread). Neither ever waits for the other: the writer fills what is free, the reader takes what is there.
/// </summary>
internal sealed class FrameRing(int capacityFrames)
{
    private readonly float[] _samples = new float[capacityFrames * 2];
    private long _written;
    private long _read;

    public int Capacity { get; } = capacityFrames;

    /// <summary>Frames written and not yet read.</summary>
    public int Buffered => (int)(Volatile.Read(ref _written) - Volatile.Read(ref _read));

    public int Free => Capacity - Buffered;

    /// <summary>Empties the ring; only while the reader is not reading it.</summary>
    public void Clear()
    {
        Volatile.Write(ref _read, 0);
        Volatile.Write(ref _written, 0);
    }

    /// <summary>The writer's room: up to two spans of free frames, the second after the first wraps.</summary>
    public (Memory<float> First, Memory<float> Second) Room()
    {
        var free = Free;
        var start = (int)(Volatile.Read(ref _written) % Capacity);
        var first = Math.Min(free, Capacity - start);
        return (_samples.AsMemory(start * 2, first * 2), _samples.AsMemory(0, (free - first) * 2));
    }

    /// <summary>Makes <paramref name="frames"/> frames written into <see cref="Room"/> readable.</summary>
    public void Commit(int frames) => Volatile.Write(ref _written, _written + frames);

    /// <summary>Adds up to <paramref name="output"/>'s length in frames, times <paramref name="gain"/>; returns the frames taken.</summary>
    public int MixInto(Span<float> output, GainRamp gain)
    {
        var frames = Math.Min(output.Length / 2, Buffered);
        var start = (int)(_read % Capacity);
        for (var i = 0; i < frames; i++)
        {
            var g = gain.Next();
            var at = ((start + i) % Capacity) * 2;
            output[i * 2] += _samples[at] * g;
            output[(i * 2) + 1] += _samples[at + 1] * g;
        }
        Volatile.Write(ref _read, _read + frames);
        return frames;
    }
}

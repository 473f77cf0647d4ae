namespace ContentForge.Audio;

/// <summary>
/// A stereo buffer that notes are mixed into. A one-shot buffer grows to hold whatever is added, so its length
/// follows the envelopes of its notes and no tail is cut; a looping buffer has a fixed length and wraps what runs
/// past its end round to its start, so music made in it loops without a seam.
/// </summary>
internal sealed class SampleBuffer
{
    public const int Rate = 44100;

    private float[] _left;
    private float[] _right;

    /// <summary>A one-shot buffer that grows as notes are added.</summary>
    public SampleBuffer()
    {
        _left = new float[Rate];
        _right = new float[Rate];
    }

    /// <summary>A looping buffer of exactly <paramref name="seconds"/>.</summary>
    public SampleBuffer(double seconds)
    {
        Length = (int)Math.Round(seconds * Rate);
        _left = new float[Length];
        _right = new float[Length];
        Looping = true;
    }

    public bool Looping { get; }

    /// <summary>Frames in use.</summary>
    public int Length { get; private set; }

    public Span<float> Left => _left.AsSpan(0, Length);

    public Span<float> Right => _right.AsSpan(0, Length);

    public double Seconds => Length / (double)Rate;

    /// <summary>Adds a frame at <paramref name="index"/>.</summary>
    public void Add(int index, float left, float right)
    {
        if (Looping)
        {
            index = ((index % Length) + Length) % Length;
        }
        else if (index < 0)
        {
            return;
        }
        else if (index >= Length)
        {
            Grow(index + 1);
        }
        _left[index] += left;
        _right[index] += right;
    }

    /// <summary>Adds a mono sample placed at <paramref name="pan"/> (−1 left, 0 centre, 1 right) with an equal-power law.</summary>
    public void AddPanned(int index, float value, float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        Add(index, value * MathF.Cos(angle) * MathF.Sqrt(2f), value * MathF.Sin(angle) * MathF.Sqrt(2f));
    }

    /// <summary>Makes the one-shot buffer at least <paramref name="frames"/> long (silence after what it holds).</summary>
    public void Grow(int frames)
    {
        if (frames > _left.Length)
        {
            var capacity = Math.Max(frames, _left.Length * 2);
            Array.Resize(ref _left, capacity);
            Array.Resize(ref _right, capacity);
        }
        Length = Math.Max(Length, frames);
    }

    public void Scale(float gain)
    {
        for (var i = 0; i < Length; i++)
        {
            _left[i] *= gain;
            _right[i] *= gain;
        }
    }

    /// <summary>The largest sample of either channel.</summary>
    public float Peak()
    {
        var peak = 0f;
        foreach (var value in Left)
        {
            peak = Math.Max(peak, Math.Abs(value));
        }
        foreach (var value in Right)
        {
            peak = Math.Max(peak, Math.Abs(value));
        }
        return peak;
    }

    /// <summary>Cuts a one-shot's trailing silence (below −70 dBFS) and fades both ends over a few milliseconds so it never clicks.</summary>
    public void Finish(double fadeSeconds = 0.004)
    {
        var last = Length - 1;
        while (last > 0 && Math.Abs(_left[last]) < 3e-4f && Math.Abs(_right[last]) < 3e-4f)
        {
            last--;
        }
        Length = last + 1;
        var n = Math.Min(Length / 2, (int)(fadeSeconds * Rate));
        for (var i = 0; i < n; i++)
        {
            var g = i / (float)n;
            _left[i] *= g;
            _right[i] *= g;
            _left[Length - 1 - i] *= g;
            _right[Length - 1 - i] *= g;
        }
    }
}

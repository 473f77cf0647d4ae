namespace DoubleTake.Engine.Audio.Mixing;

/// <summary>
/// The master limiter: a look-ahead peak limiter on the stereo mix, linked across both channels, that keeps every
/// sample at or below <see cref="Ceiling"/>. The gain it needs is known <see cref="LookAheadFrames"/> before a peak
/// arrives (the mix is delayed by about that much); the gain curve is the smallest need within that window, released
/// slowly and then averaged over the window, so it glides down to the peak instead of stepping and never exceeds the
/// need of any sample it is applied to.
/// </summary>
internal sealed class PeakLimiter
{
    /// <summary>The highest sample it lets through: −1 dBFS.</summary>
    public const float Ceiling = 0.891f;

    /// <summary>How far ahead it sees, about 1.5 ms.</summary>
    public const int LookAheadFrames = 64;

    private const float ReleaseSeconds = 0.12f;

    private readonly float[] _delay = new float[LookAheadFrames * 2];
    private readonly float[] _need = new float[LookAheadFrames];
    private readonly float[] _released = new float[LookAheadFrames];
    private readonly int[] _minQueue = new int[LookAheadFrames];
    private readonly float _releaseCoefficient = 1f - MathF.Exp(-1f / (ReleaseSeconds * MixingAudioBackend.SampleRate));
    private long _frame;
    private int _queueHead;
    private int _queueCount;
    private float _release = 1f;
    private float _releasedSum = LookAheadFrames;

    public PeakLimiter()
    {
        Array.Fill(_need, 1f);
        Array.Fill(_released, 1f);
    }

    /// <summary>The deepest gain reduction applied so far, 0 to 1 (1: never engaged).</summary>
    public float LowestGain { get; private set; } = 1f;

    /// <summary>Limits interleaved stereo <paramref name="mix"/> in place; the output runs <see cref="LookAheadFrames"/> − 1 frames behind the input.</summary>
    public void Process(Span<float> mix)
    {
        for (var i = 0; i + 1 < mix.Length; i += 2)
        {
            var slot = (int)(_frame % LookAheadFrames);
            var left = mix[i];
            var right = mix[i + 1];
            var peak = Math.Max(Math.Abs(left), Math.Abs(right));
            var need = peak > Ceiling ? Ceiling / peak : 1f;

            // The smallest need of the last window's frames, kept in a queue of rising needs.
            PushNeed(slot, need);
            var windowMin = _need[_minQueue[_queueHead]];

            _release = windowMin < _release ? windowMin : _release + ((windowMin - _release) * _releaseCoefficient);
            _releasedSum += _release - _released[slot];
            _released[slot] = _release;
            var gain = Math.Min(1f, _releasedSum / LookAheadFrames);
            LowestGain = Math.Min(LowestGain, gain);

            // The frame that leaves the delay line entered LookAheadFrames − 1 frames ago: the one frame that every
            // window averaged into this gain covers.
            _delay[slot * 2] = left;
            _delay[(slot * 2) + 1] = right;
            var leaving = (slot + 1) % LookAheadFrames;
            mix[i] = Math.Clamp(_delay[leaving * 2] * gain, -Ceiling, Ceiling);
            mix[i + 1] = Math.Clamp(_delay[(leaving * 2) + 1] * gain, -Ceiling, Ceiling);
            _frame++;
        }
    }

    private void PushNeed(int slot, float need)
    {
        // Drop the frame that leaves the window, then every queued need not smaller than the new one.
        if (_queueCount > 0 && _minQueue[_queueHead] == slot)
        {
            _queueHead = (_queueHead + 1) % LookAheadFrames;
            _queueCount--;
        }
        _need[slot] = need;
        while (_queueCount > 0 && _need[_minQueue[(_queueHead + _queueCount - 1) % LookAheadFrames]] >= need)
        {
            _queueCount--;
        }
        _minQueue[(_queueHead + _queueCount) % LookAheadFrames] = slot;
        _queueCount++;
    }
}

namespace DoubleTake.Engine.Audio.Mixing;

/// <summary>One one-shot sound playing: its clip, where it has got to and its volume.</summary>
internal sealed class SoundVoice
{
    // A stolen or cut voice fades out over this rather than stopping dead.
    private const float ReleaseSeconds = 0.006f;

    public SoundClip? Clip { get; private set; }

    public int Position { get; private set; }

    /// <summary>When it started, in the order of starts: the oldest has the smallest.</summary>
    public long Order { get; private set; }

    public bool Active => Clip is not null;

    /// <summary>True while it fades out after being stolen; it no longer counts towards the cap.</summary>
    public bool Releasing { get; private set; }

    public GainRamp Gain { get; } = new(0f, ReleaseSeconds);

    /// <summary>How loud it is now: its clip's peak where it plays, times its volume.</summary>
    public float Loudness => Clip is null ? 0f : Clip.PeakAt(Position) * Gain.Target;

    public void Start(SoundClip clip, float volume, long order)
    {
        Clip = clip;
        Position = 0;
        Order = order;
        Releasing = false;
        Gain.Reset(volume);
    }

    public void Release()
    {
        Releasing = true;
        Gain.Target = 0f;
    }

    /// <summary>Adds its next frames to interleaved stereo <paramref name="output"/>; it ends at its clip's end or when released to silence.</summary>
    public void MixInto(Span<float> output)
    {
        if (Clip is not { } clip)
        {
            return;
        }
        var samples = clip.Samples;
        var frames = Math.Min(output.Length / 2, clip.Frames - Position);
        for (var i = 0; i < frames; i++)
        {
            var g = Gain.Next();
            var at = (Position + i) * clip.Channels;
            var left = samples[at];
            var right = clip.Channels == 2 ? samples[at + 1] : left;
            output[i * 2] += left * g;
            output[(i * 2) + 1] += right * g;
        }
        Position += frames;
        if (Position >= clip.Frames || (Releasing && Gain.Value <= 0f))
        {
            Clip = null;
        }
    }
}

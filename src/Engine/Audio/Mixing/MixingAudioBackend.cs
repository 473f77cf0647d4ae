namespace DoubleTake.Engine.Audio.Mixing;

/// <summary>
/// The game's own mixer, on which a device only has to pull finished stereo frames (<see cref="Render"/>): one-shot
/// sounds decoded in memory on a capped set of voices, music streamed from its files, and a master limiter after the
/// mix so the output never reaches full scale. At the cap the oldest voice that has grown quiet is stolen (the
/// quietest when none has); a stolen voice fades out in a few milliseconds. The main thread plays and stops; the
/// device's thread renders; they share only what the lock guards and the music rings.
/// </summary>
public sealed class MixingAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>The rate it mixes at; it loads only files at this rate.</summary>
    public const int SampleRate = 44100;

    /// <summary>How many one-shot sounds sound at once.</summary>
    public const int MaxVoices = 24;

    /// <summary>A voice below this peak (about −34 dBFS) counts as quiet when one must be stolen.</summary>
    public const float QuietLevel = 0.02f;

    // Room beyond the cap for stolen voices that are still fading out.
    private const int FadingRoom = 8;

    private readonly Lock _gate = new();
    private readonly SoundVoice[] _voices = [.. Enumerable.Range(0, MaxVoices + FadingRoom).Select(_ => new SoundVoice())];
    private readonly List<MusicTrack> _sounding = [];
    private readonly HashSet<MusicTrack> _playing = [];
    private readonly List<MusicTrack> _opened = [];
    private readonly PeakLimiter _limiter = new();
    private long _starts;

    /// <summary>The deepest gain the limiter has applied so far (1 when it never had to act).</summary>
    public float LimiterLowestGain => _limiter.LowestGain;

    /// <summary>One-shot sounds playing now, stolen ones still fading out included.</summary>
    public int VoicesSounding
    {
        get
        {
            lock (_gate)
            {
                return _voices.Count(v => v.Active);
            }
        }
    }

    /// <summary>The files of the one-shot sounds playing now and not being stolen, oldest first.</summary>
    internal IReadOnlyList<string> LiveVoices()
    {
        lock (_gate)
        {
            return [.. _voices.Where(v => v.Active && !v.Releasing).OrderBy(v => v.Order).Select(v => v.Clip!.Path)];
        }
    }

    /// <inheritdoc />
    public IAudioClip? LoadSound(string path) => SoundClip.Load(path);

    /// <inheritdoc />
    public IAudioClip? LoadMusic(string path)
    {
        var track = MusicTrack.Open(path);
        if (track is not null)
        {
            _opened.Add(track);
        }
        return track;
    }

    /// <inheritdoc />
    public void PlaySound(IAudioClip sound, float volume)
    {
        if (sound is not SoundClip clip)
        {
            return;
        }
        lock (_gate)
        {
            var live = _voices.Where(v => v.Active && !v.Releasing).ToList();
            if (live.Count >= MaxVoices)
            {
                var quiet = live.Where(v => v.Loudness < QuietLevel).MinBy(v => v.Order);
                (quiet ?? live.MinBy(v => v.Loudness))!.Release();
            }
            // With every slot taken by a live or a fading voice, the faintest fading one gives way at once.
            var slot = _voices.FirstOrDefault(v => !v.Active) ?? _voices.Where(v => v.Releasing).MinBy(v => v.Gain.Value)!;
            slot.Start(clip, Math.Clamp(volume, 0f, 1f), _starts++);
        }
    }

    /// <inheritdoc />
    public void PlayMusic(IAudioClip music, bool loop, float volume)
    {
        if (music is not MusicTrack track)
        {
            return;
        }
        lock (_gate)
        {
            _sounding.Remove(track);
        }
        // Nothing renders it now, so its ring can be emptied and read ahead again.
        track.Restart(loop);
        track.Gain.Reset(Math.Clamp(volume, 0f, 1f));
        track.Stopped = false;
        _playing.Add(track);
        lock (_gate)
        {
            _sounding.Add(track);
        }
    }

    /// <inheritdoc />
    public void StopMusic(IAudioClip music)
    {
        if (music is MusicTrack track && _playing.Remove(track))
        {
            lock (_gate)
            {
                track.Stopped = true;
                track.Gain.Target = 0f;
            }
        }
    }

    /// <inheritdoc />
    public void SetMusicVolume(IAudioClip music, float volume)
    {
        if (music is MusicTrack track && _playing.Contains(track))
        {
            lock (_gate)
            {
                track.Gain.Target = Math.Clamp(volume, 0f, 1f);
            }
        }
    }

    /// <inheritdoc />
    public bool IsMusicPlaying(IAudioClip music) => music is MusicTrack track && _playing.Contains(track) && !Drained(track);

    /// <summary>Reads the playing music ahead into its rings; once a frame on the main thread.</summary>
    public void Update()
    {
        List<MusicTrack>? ended = null;
        foreach (var track in _playing)
        {
            track.Feed();
            if (Drained(track))
            {
                (ended ??= []).Add(track);
            }
        }
        foreach (var track in ended ?? [])
        {
            // Played to its end without a loop: the device's thread lets go of it too.
            _playing.Remove(track);
            lock (_gate)
            {
                track.Stopped = true;
            }
        }
    }

    /// <summary>
    /// Mixes the next frames into interleaved stereo <paramref name="output"/> (its length a multiple of two), limited.
    /// Called by the device's thread, one call at a time; tests call it to hear the mix offline.
    /// </summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                voice.MixInto(output);
            }
            foreach (var track in _sounding)
            {
                track.Ring.MixInto(output, track.Gain);
            }
            _sounding.RemoveAll(t => t.Stopped && t.Gain.Value <= 0f);
        }
        _limiter.Process(output);
    }

    /// <summary>Closes the music files.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _sounding.Clear();
        }
        _playing.Clear();
        foreach (var track in _opened)
        {
            track.Dispose();
        }
        _opened.Clear();
    }

    private static bool Drained(MusicTrack track) => track.FileEnded && track.Ring.Buffered == 0;
}

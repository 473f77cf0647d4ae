using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Engine.Audio;

/// <summary>
/// Plays one playlist at a time: its clips in order, the whole list again after the last; a list of one clip loops
/// it without a gap. A switch from music that is playing crossfades over <see cref="CrossfadeSeconds"/> (equal
/// power, so the sum stays as loud). Its volume can fade; the heard volume is that times the master volume.
/// </summary>
internal sealed class PlaylistPlayer(IAudioBackend backend, ClipLibrary clips)
{
    public const float CrossfadeSeconds = 0.5f;

    private readonly Dictionary<string, string[]> _playlists = new(StringComparer.Ordinal);
    private readonly List<Leaving> _leaving = [];
    private IAudioClip? _playing;
    private float _arriving = CrossfadeSeconds;
    private int _clipIndex;
    private float _volume = 1f;
    private float _master = 1f;
    private bool _hushed;
    private VolumeFade? _fade;

    public string? Current { get; private set; }

    public float Volume => _volume;

    public float MasterVolume
    {
        get => _master;
        set
        {
            _master = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Hushed
    {
        get => _hushed;
        set
        {
            _hushed = value;
            ApplyVolume();
        }
    }

    private float HeardVolume => _hushed ? 0f : _volume * _master;

    public void Define(string name, string[] clipNames) => _playlists[name] = clipNames;

    public void Change(string name)
    {
        // Asking for the list already playing keeps it going rather than starting the tune again.
        if (name == Current && _playing is not null && backend.IsMusicPlaying(_playing))
        {
            return;
        }
        var list = _playlists.GetValueOrDefault(name) ?? [name];
        if (list.Length == 0)
        {
            Stop();
            Log.Warning($"Audio: the playlist \"{name}\" has no clips.");
            return;
        }
        var crossfade = _playing is not null && backend.IsMusicPlaying(_playing);
        if (crossfade)
        {
            _leaving.Add(new Leaving(_playing!, Arriving(_arriving), 0f));
        }
        else if (_playing is not null)
        {
            backend.StopMusic(_playing);
        }
        _playing = null;
        Current = name;
        _clipIndex = 0;
        _arriving = crossfade ? 0f : CrossfadeSeconds;
        Start(list);
    }

    public void Stop()
    {
        foreach (var leaving in _leaving)
        {
            backend.StopMusic(leaving.Clip);
        }
        _leaving.Clear();
        if (_playing is not null)
        {
            backend.StopMusic(_playing);
        }
        _playing = null;
        Current = null;
    }

    public void FadeTo(float volume, float seconds)
    {
        var target = Math.Clamp(volume, 0f, 1f);
        _fade = seconds > 0f ? new VolumeFade(_volume, target, seconds, 0f) : null;
        if (_fade is null)
        {
            _volume = target;
            ApplyVolume();
        }
    }

    public void Update(float seconds)
    {
        if (_fade is { } fade)
        {
            fade = fade.Advance(seconds);
            _volume = fade.Value;
            _fade = fade.IsDone ? null : fade;
        }
        _arriving = Math.Min(CrossfadeSeconds, _arriving + seconds);
        for (var i = _leaving.Count - 1; i >= 0; i--)
        {
            _leaving[i] = _leaving[i] with { Elapsed = _leaving[i].Elapsed + seconds };
            if (_leaving[i].Elapsed >= CrossfadeSeconds)
            {
                backend.StopMusic(_leaving[i].Clip);
                _leaving.RemoveAt(i);
            }
        }
        ApplyVolume();
        // A list of one clip loops in the backend; a longer one moves on when its clip ends.
        if (Current is not null && _playing is not null && _playlists.GetValueOrDefault(Current) is { Length: > 1 } list
            && !backend.IsMusicPlaying(_playing))
        {
            _clipIndex = (_clipIndex + 1) % list.Length;
            Start(list);
        }
    }

    // Equal-power curves: the arriving music rises on a quarter sine, the leaving falls on a quarter cosine.
    private static float Arriving(float elapsed) => MathF.Sin(MathF.PI / 2 * Math.Min(1f, elapsed / CrossfadeSeconds));

    private void Start(string[] list)
    {
        _playing = clips.Music(list[_clipIndex]);
        if (_playing is null)
        {
            return;
        }
        // One clip cannot sound twice: if it is still fading out, it gives way to its new start.
        if (_leaving.FindIndex(l => ReferenceEquals(l.Clip, _playing)) is var index and >= 0)
        {
            _leaving.RemoveAt(index);
        }
        backend.PlayMusic(_playing, loop: list.Length == 1, HeardVolume * Arriving(_arriving));
    }

    private void ApplyVolume()
    {
        if (_playing is not null)
        {
            backend.SetMusicVolume(_playing, HeardVolume * Arriving(_arriving));
        }
        foreach (var leaving in _leaving)
        {
            backend.SetMusicVolume(leaving.Clip, HeardVolume * leaving.Level);
        }
    }

    // Music on its way out: the level it left at and how long it has been fading.
    private readonly record struct Leaving(IAudioClip Clip, float From, float Elapsed)
    {
        public float Level => From * MathF.Cos(MathF.PI / 2 * Math.Min(1f, Elapsed / CrossfadeSeconds));
    }
}

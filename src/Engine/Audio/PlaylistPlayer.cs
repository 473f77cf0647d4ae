using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Engine.Audio;

/// <summary>
/// Plays one playlist at a time: its clips in order, the whole list again after the last; a list of one clip loops
/// it without a gap. Its volume can fade; the heard volume is that times the master volume.
/// </summary>
internal sealed class PlaylistPlayer(IAudioBackend backend, ClipLibrary clips)
{
    private readonly Dictionary<string, string[]> _playlists = new(StringComparer.Ordinal);
    private IAudioClip? _playing;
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

    public void Define(string name, string[] clipNames) => _playlists[name] = clipNames;

    public void Change(string name)
    {
        // Asking for the list already playing keeps it going rather than starting the tune again.
        if (name == Current && _playing is not null && backend.IsMusicPlaying(_playing))
        {
            return;
        }
        Stop();
        var list = _playlists.GetValueOrDefault(name) ?? [name];
        if (list.Length == 0)
        {
            Log.Warning($"Audio: the playlist \"{name}\" has no clips.");
            return;
        }
        Current = name;
        _clipIndex = 0;
        Start(list);
    }

    public void Stop()
    {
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
            ApplyVolume();
        }
        // A list of one clip loops in the backend; a longer one moves on when its clip ends.
        if (Current is not null && _playing is not null && _playlists.GetValueOrDefault(Current) is { Length: > 1 } list
            && !backend.IsMusicPlaying(_playing))
        {
            _clipIndex = (_clipIndex + 1) % list.Length;
            Start(list);
        }
    }

    private void Start(string[] list)
    {
        _playing = clips.Music(list[_clipIndex]);
        if (_playing is not null)
        {
            backend.PlayMusic(_playing, loop: list.Length == 1, HeardVolume);
        }
    }

    private void ApplyVolume()
    {
        if (_playing is not null)
        {
            backend.SetMusicVolume(_playing, HeardVolume);
        }
    }

    private float HeardVolume => _hushed ? 0f : _volume * _master;
}

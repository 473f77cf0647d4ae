namespace DoubleTake.Engine.Audio;

/// <summary>
/// The game's audio: one-shot sounds played by name on buses that can be muted, and music playlists that switch
/// and fade. Sounds are <c>Sounds/&lt;name&gt;.wav</c> and music clips <c>Music/&lt;name&gt;.wav</c> in the content
/// folder. A playlist not defined with <see cref="DefinePlaylist"/> is the one clip of its own name, looped.
/// Main thread only; call <see cref="Update"/> once a frame with the frame's real (unscaled) time, so that fades
/// run on while the game is paused.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The bus every sound plays on unless assigned another; the game mutes it for "sound off".</summary>
    public const string SoundBus = "Sound";

    private readonly IAudioBackend _backend;
    private readonly ClipLibrary _clips;
    private readonly PlaylistPlayer _playlists;
    private readonly Dictionary<string, AudioBus> _buses = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _soundBuses = new(StringComparer.Ordinal);
    private readonly HashSet<string> _startedThisFrame = new(StringComparer.Ordinal);

    /// <param name="backend">The device the sound goes to.</param>
    /// <param name="contentFolder">The installed content folder (the one holding <c>Sounds/</c> and <c>Music/</c>).</param>
    public AudioMixer(IAudioBackend backend, string contentFolder)
    {
        _backend = backend;
        _clips = new ClipLibrary(backend, contentFolder);
        _playlists = new PlaylistPlayer(backend, _clips);
    }

    /// <summary>The device it plays on, for players that keep sound sources of their own on the same device.</summary>
    public IAudioBackend Backend => _backend;

    /// <summary>The playlist playing, or null.</summary>
    public string? CurrentPlaylist => _playlists.Current;

    /// <summary>The playlists' own volume, which <see cref="FadeAllPlaylistsToVolume"/> changes.</summary>
    public float PlaylistVolume => _playlists.Volume;

    /// <summary>The master volume of all playlists, 0 to 1, multiplied with <see cref="PlaylistVolume"/>.</summary>
    public float PlaylistMasterVolume
    {
        get => _playlists.MasterVolume;
        set => _playlists.MasterVolume = value;
    }

    /// <summary>
    /// Silences everything while set (a full-screen ad, say) without touching the buses' mutes or the playlists'
    /// volumes, so that clearing it brings back exactly what the player had chosen.
    /// </summary>
    public bool Hushed
    {
        get => _playlists.Hushed;
        set => _playlists.Hushed = value;
    }

    /// <summary>The bus called <paramref name="name"/>, made on first use.</summary>
    public AudioBus Bus(string name)
    {
        if (!_buses.TryGetValue(name, out var bus))
        {
            bus = new AudioBus(name);
            _buses[name] = bus;
        }
        return bus;
    }

    /// <summary>Makes the sound <paramref name="soundName"/> play on <paramref name="busName"/> instead of <see cref="SoundBus"/>.</summary>
    public void AssignBus(string soundName, string busName) => _soundBuses[soundName] = busName;

    /// <summary>
    /// Plays the sound <paramref name="name"/> once at <paramref name="volume"/> times its bus's volume; nothing on a
    /// muted bus. A sound starts at most once a frame: further starts in the same frame are dropped, since identical
    /// copies starting together only add up in phase into one louder, clipping copy.
    /// </summary>
    public void PlaySound(string name, float volume = 1f)
    {
        var bus = Bus(_soundBuses.GetValueOrDefault(name, SoundBus));
        if (Hushed || bus.EffectiveVolume <= 0f || _clips.Sound(name) is not { } clip || !_startedThisFrame.Add(name))
        {
            return;
        }
        _backend.PlaySound(clip, Math.Clamp(volume, 0f, 1f) * bus.EffectiveVolume);
    }

    /// <summary>Gives a playlist its clips, played in this order.</summary>
    public void DefinePlaylist(string name, params string[] clipNames) => _playlists.Define(name, clipNames);

    /// <summary>
    /// Switches to the playlist <paramref name="name"/>: its first clip starts, crossfading over half a second with
    /// the music that played. The playlist already playing goes on.
    /// </summary>
    public void ChangePlaylist(string name) => _playlists.Change(name);

    /// <summary>Stops the music.</summary>
    public void StopPlaylist() => _playlists.Stop();

    /// <summary>Fades the playlists' volume to <paramref name="volume"/> over <paramref name="seconds"/> (at once for 0).</summary>
    public void FadeAllPlaylistsToVolume(float volume, float seconds) => _playlists.FadeTo(volume, seconds);

    /// <summary>Advances fades and playlists by <paramref name="unscaledSeconds"/> and feeds the backend's streams.</summary>
    public void Update(float unscaledSeconds)
    {
        _startedThisFrame.Clear();
        _playlists.Update(Math.Max(0f, unscaledSeconds));
        _backend.Update();
    }
}

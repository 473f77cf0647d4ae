using DoubleTake.Engine.Audio;
using DoubleTake.Engine.Diagnostics;
using Raylib_cs;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// Plays the mixer's sounds and music on raylib's audio device. A sound may sound several times at once (a burst
/// of coins): each plays on a free voice, up to <see cref="VoicesPerSound"/>, after which busy voices are cut in turn. Music
/// streams from its file and is fed once a frame. Open it with <see cref="Open"/>, which falls back to silence when
/// no device opens.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>How many copies of one sound can play over each other.</summary>
    public const int VoicesPerSound = 4;

    private readonly List<SoundClip> _sounds = [];
    private readonly List<MusicClip> _music = [];
    private bool _disposed;

    private RaylibAudioBackend()
    {
    }

    /// <summary>Opens the default audio device; without one, a silent backend (logged) so the game plays on mute.</summary>
    public static IAudioBackend Open()
    {
        // Our one warning below stands for the device's own complaints.
        AlsaErrorSilencer.Apply();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioBackend();
        }
        Log.Warning("Audio: no sound device could be opened; the game plays without sound.");
        return new SilentAudioBackend();
    }

    /// <inheritdoc />
    public IAudioClip? LoadSound(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        var sound = Raylib.LoadSound(path);
        if (!Raylib.IsSoundValid(sound))
        {
            return null;
        }
        var clip = new SoundClip(path, sound);
        _sounds.Add(clip);
        return clip;
    }

    /// <inheritdoc />
    public IAudioClip? LoadMusic(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        var music = Raylib.LoadMusicStream(path);
        if (!Raylib.IsMusicValid(music))
        {
            return null;
        }
        var clip = new MusicClip(path, music);
        _music.Add(clip);
        return clip;
    }

    /// <inheritdoc />
    public void PlaySound(IAudioClip sound, float volume)
    {
        if (sound is SoundClip clip)
        {
            var voice = clip.FreeVoice();
            Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
            Raylib.PlaySound(voice);
        }
    }

    /// <inheritdoc />
    public void PlayMusic(IAudioClip music, bool loop, float volume)
    {
        if (music is MusicClip clip)
        {
            // From the beginning, even when it was playing.
            Raylib.StopMusicStream(clip.Music);
            clip.Music.Looping = loop;
            Raylib.SetMusicVolume(clip.Music, Math.Clamp(volume, 0f, 1f));
            Raylib.PlayMusicStream(clip.Music);
        }
    }

    /// <inheritdoc />
    public void StopMusic(IAudioClip music)
    {
        if (music is MusicClip clip)
        {
            Raylib.StopMusicStream(clip.Music);
        }
    }

    /// <inheritdoc />
    public void SetMusicVolume(IAudioClip music, float volume)
    {
        if (music is MusicClip clip)
        {
            Raylib.SetMusicVolume(clip.Music, Math.Clamp(volume, 0f, 1f));
        }
    }

    /// <inheritdoc />
    public bool IsMusicPlaying(IAudioClip music) => music is MusicClip clip && Raylib.IsMusicStreamPlaying(clip.Music);

    /// <inheritdoc />
    public void Update()
    {
        foreach (var clip in _music)
        {
            if (Raylib.IsMusicStreamPlaying(clip.Music))
            {
                Raylib.UpdateMusicStream(clip.Music);
            }
        }
    }

    /// <summary>Unloads every sound and music stream and closes the device.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        foreach (var clip in _sounds)
        {
            clip.Unload();
        }
        foreach (var clip in _music)
        {
            Raylib.UnloadMusicStream(clip.Music);
        }
        _sounds.Clear();
        _music.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class SoundClip(string path, Sound sound) : IAudioClip
    {
        // The first voice is the loaded sound itself; the others share its samples.
        private readonly List<Sound> _voices = [sound];
        private int _next;

        public string Path { get; } = path;

        public Sound FreeVoice()
        {
            foreach (var voice in _voices)
            {
                if (!Raylib.IsSoundPlaying(voice))
                {
                    return voice;
                }
            }
            if (_voices.Count < VoicesPerSound)
            {
                var alias = Raylib.LoadSoundAlias(_voices[0]);
                _voices.Add(alias);
                return alias;
            }
            // Every voice is busy: cut them in turn.
            var oldest = _voices[_next];
            _next = (_next + 1) % _voices.Count;
            return oldest;
        }

        public void Unload()
        {
            for (var i = 1; i < _voices.Count; i++)
            {
                Raylib.UnloadSoundAlias(_voices[i]);
            }
            Raylib.UnloadSound(_voices[0]);
        }
    }

    private sealed class MusicClip(string path, Music music) : IAudioClip
    {
        // A field, not a property: raylib's calls take the struct by value, and the loop flag is set on it.
        public Music Music = music;

        public string Path { get; } = path;
    }
}

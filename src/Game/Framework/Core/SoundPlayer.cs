using DoubleTake.Engine.Audio;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;

namespace Korrin.Core;

/// <summary>
/// The framework's own player of sound effects and one music track: a pool of sound sources on its object that
/// reuses idle ones, a volume per sound type, and a music fade-out. The game's own sounds and playlists go through the
/// audio mixer instead; this player is created at start under the framework root.
/// </summary>
public class SoundPlayer : MonoSingleton<SoundPlayer>
{
    /// <summary>A pooled source and the sound type it was created for.</summary>
    public readonly record struct AudioInfo(SoundSource audioSource, string type);

    /// <summary>The device the sources play on; silent unless the host hands over a real one.</summary>
    public IAudioBackend backend = new SilentAudioBackend();

    private readonly List<AudioInfo> m_sounds = [];
    private readonly Dictionary<string, float> m_soundVolume = new(StringComparer.Ordinal);
    private SoundSource? m_music;
    private float m_fMusicVolume = 1f;
    private RoutineHandle? m_fadeOut;
    private float m_fFadeOutStartVolume;
    private float m_fFadeOutPassTime;
    private float m_fFadeOutTime;
    private Action? m_fadeOutCallback;

    public float musicVolume => m_fMusicVolume;

    /// <summary>The volume stored for <paramref name="type"/>, or 1.</summary>
    public float GetSoundVolume(string type) => m_soundVolume.TryGetValue(type, out var volume) ? volume : 1f;

    /// <summary>
    /// Stores <paramref name="volume"/> for <paramref name="type"/> and rescales the pooled sources of that type by the
    /// change, so that sounds started with a volume of their own keep their proportion. After a volume of 0 there is
    /// nothing to scale from, and they all take the new volume.
    /// </summary>
    public void SetSoundVolume(string type, float volume)
    {
        // A type with nothing stored played at 1 (see GetSoundVolume), so that is what the change scales from.
        var old = GetSoundVolume(type);
        m_soundVolume[type] = volume;
        var clamped = Math.Clamp(volume, 0f, 1f);
        foreach (var info in m_sounds)
        {
            if (info.type == type)
            {
                info.audioSource.volume = old != 0f ? info.audioSource.volume * (clamped / old) : clamped;
            }
        }
    }

    /// <summary>Sets the music volume, clamped to 0 … 1, on the music source and for the music to come.</summary>
    public void SetMusicVolume(float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        if (m_music is not null)
        {
            m_music.volume = volume;
        }
        m_fMusicVolume = volume;
    }

    /// <summary>
    /// Plays <paramref name="clip"/> on the first idle pooled source, or on a new one registered under
    /// <paramref name="type"/>, at the type's volume times <paramref name="volume"/>, after <paramref name="delay"/> seconds.
    /// </summary>
    public SoundSource PlaySound2D(string type, IAudioClip clip, float delay = 0f, bool loop = false, float volume = 1f)
    {
        SoundSource? source = null;
        foreach (var info in m_sounds)
        {
            if (!info.audioSource.isPlaying && !info.audioSource.IsDestroyed)
            {
                source = info.audioSource;
                break;
            }
        }
        if (source is null)
        {
            source = AddSource(Owner);
            m_sounds.Add(new AudioInfo(source, type));
        }
        return Play(source, type, clip, delay, loop, volume);
    }

    /// <summary>As <see cref="PlaySound2D"/>, on the sound sources of <paramref name="go"/>, which are not pooled here.</summary>
    public SoundSource PlaySound3D(string type, SceneObject go, IAudioClip clip, float delay = 0f, bool loop = false, float volume = 1f)
    {
        var source = go.GetComponents<SoundSource>().FirstOrDefault(s => !s.isPlaying) ?? AddSource(go);
        return Play(source, type, clip, delay, loop, volume);
    }

    /// <summary>Plays <paramref name="clip"/> as the music at the music volume after <paramref name="delay"/> seconds, ending a fade-out under way (whose callback is dropped).</summary>
    public SoundSource PlayMusic(IAudioClip clip, float delay = 0f, bool loop = true)
    {
        StopFadeOut();
        var music = m_music ??= AddSource(Owner);
        music.backend = backend;
        music.clip = clip;
        music.loop = loop;
        music.volume = m_fMusicVolume;
        music.Play(delay);
        return music;
    }

    /// <summary>
    /// Fades the music out over <paramref name="time"/> seconds of game time, then stops it and calls
    /// <paramref name="callback"/>; with no music playing it calls <paramref name="callback"/> at once. A fade already
    /// under way gives way to this one.
    /// </summary>
    public void musicFadeOut(float time, Action? callback)
    {
        if (m_music is null || !m_music.isPlaying)
        {
            callback?.Invoke();
            return;
        }
        // Two fades would share the fade's state and run it down twice as fast.
        StopFadeOut();
        m_fFadeOutTime = time;
        m_fFadeOutPassTime = 0f;
        m_fFadeOutStartVolume = m_music.volume;
        m_fadeOutCallback = callback;
        m_fadeOut = StartRoutine(FadeOutRoutine());
    }

    /// <summary>True when the music source plays <paramref name="clip"/>.</summary>
    public bool isMusicPlaying(IAudioClip clip) => m_music is not null && m_music.isPlaying && ReferenceEquals(m_music.clip, clip);

    protected override void Start() => m_music ??= AddSource(Owner);

    private SoundSource AddSource(SceneObject on)
    {
        var source = on.AddComponent<SoundSource>();
        source.backend = backend;
        return source;
    }

    private SoundSource Play(SoundSource source, string type, IAudioClip clip, float delay, bool loop, float volume)
    {
        source.backend ??= backend;
        source.clip = clip;
        source.loop = loop;
        source.volume = GetSoundVolume(type) * volume;
        source.Play(delay);
        return source;
    }

    private void StopFadeOut()
    {
        m_fadeOut?.Stop();
        m_fadeOut = null;
        m_fadeOutCallback = null;
    }

    private IEnumerator<Wait> FadeOutRoutine()
    {
        var music = m_music!;
        while (true)
        {
            m_fFadeOutPassTime += Time.DeltaTime;
            if (m_fFadeOutPassTime < m_fFadeOutTime)
            {
                music.volume = (m_fFadeOutTime - m_fFadeOutPassTime) * m_fFadeOutStartVolume / m_fFadeOutTime;
                yield return Wait.NextFrame;
                continue;
            }
            music.Stop();
            m_fadeOut = null;
            var callback = m_fadeOutCallback;
            m_fadeOutCallback = null;
            callback?.Invoke();
            yield break;
        }
    }
}

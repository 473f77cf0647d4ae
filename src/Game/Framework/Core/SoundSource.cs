using DoubleTake.Engine.Audio;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Scene;

namespace Korrin.Core;

/// <summary>
/// A sound source on a scene object: one clip at a time, once or looping, at its own volume, started at once or after
/// a delay of real time. It streams its clip through the audio device on a stream of its own, so that several sources
/// can play the same clip over each other. It is playing from <see cref="Play"/> (its delay included) until the clip
/// ends or it is stopped; disabling or removing it stops it.
/// </summary>
public class SoundSource : Component
{
    // One stream per clip file, opened on first use; a file that cannot be opened stays null and silent.
    private Dictionary<string, IAudioClip?> m_streams = new(StringComparer.Ordinal);
    private IAudioClip? m_playing;
    private float m_volume = 1f;
    private float m_delayLeft;
    private bool m_scheduled;

    /// <summary>The device it plays on; the sound player hands it its own.</summary>
    public IAudioBackend? backend;

    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public IAudioClip? clip;

    /// <summary>Whether the clip starts again at its end.</summary>
    public bool loop;

    /// <summary>The volume, 0 to 1; a change reaches a clip that is playing at once.</summary>
    public float volume
    {
        get => m_volume;
        set
        {
            m_volume = Math.Clamp(value, 0f, 1f);
            if (m_playing is not null && backend is not null)
            {
                backend.SetMusicVolume(m_playing, m_volume);
            }
        }
    }

    /// <summary>True while its clip waits for its delay or plays.</summary>
    public bool isPlaying => m_scheduled || (m_playing is not null && backend is not null && backend.IsMusicPlaying(m_playing));

    /// <summary>Starts <see cref="clip"/> from its beginning after <paramref name="delay"/> seconds of real time, ending what it played before.</summary>
    public void Play(float delay = 0f)
    {
        Stop();
        if (clip is null)
        {
            return;
        }
        if (delay > 0f)
        {
            m_scheduled = true;
            m_delayLeft = delay;
            return;
        }
        StartClip();
    }

    /// <summary>Stops the clip, or the start still waiting for its delay.</summary>
    public void Stop()
    {
        m_scheduled = false;
        if (m_playing is not null)
        {
            backend?.StopMusic(m_playing);
            m_playing = null;
        }
    }

    protected override void Update()
    {
        if (!m_scheduled)
        {
            return;
        }
        // Sound runs on the device's time, which the game's time scale does not slow.
        m_delayLeft -= Time.UnscaledDeltaTime;
        if (m_delayLeft <= 0f)
        {
            m_scheduled = false;
            StartClip();
        }
    }

    protected override void OnDisable() => Stop();

    // A copy opens streams of its own rather than sharing (and stopping) the template's.
    protected override void OnCopied()
    {
        m_streams = new(StringComparer.Ordinal);
        m_playing = null;
        m_scheduled = false;
    }

    private void StartClip()
    {
        if (clip is null || backend is null)
        {
            return;
        }
        if (!m_streams.TryGetValue(clip.Path, out var stream))
        {
            stream = backend.LoadMusic(clip.Path);
            if (stream is null)
            {
                Log.Warning($"Sound: \"{clip.Path}\" cannot be opened; {Owner.Path} stays silent.");
            }
            m_streams[clip.Path] = stream;
        }
        if (stream is not null)
        {
            m_playing = stream;
            backend.PlayMusic(stream, loop, m_volume);
        }
    }
}

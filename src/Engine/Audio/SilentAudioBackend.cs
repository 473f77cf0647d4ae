namespace DoubleTake.Engine.Audio;

/// <summary>
/// An audio backend that plays nothing and records what it was asked, for tests and for machines without a sound
/// device. Like a real device, it loads only files that exist.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<AudioCall> _calls = [];
    private readonly HashSet<string> _playing = new(StringComparer.Ordinal);

    /// <summary>Everything asked of it, in order (loads and frame updates left out).</summary>
    public IReadOnlyList<AudioCall> Calls => _calls;

    /// <inheritdoc />
    public IAudioClip? LoadSound(string path) => File.Exists(path) ? new Clip(path) : null;

    /// <inheritdoc />
    public IAudioClip? LoadMusic(string path) => File.Exists(path) ? new Clip(path) : null;

    /// <inheritdoc />
    public void PlaySound(IAudioClip sound, float volume) => _calls.Add(new AudioCall(AudioCallKind.PlaySound, sound.Path, volume, false));

    /// <inheritdoc />
    public void PlayMusic(IAudioClip music, bool loop, float volume)
    {
        _playing.Add(music.Path);
        _calls.Add(new AudioCall(AudioCallKind.PlayMusic, music.Path, volume, loop));
    }

    /// <inheritdoc />
    public void StopMusic(IAudioClip music)
    {
        _playing.Remove(music.Path);
        _calls.Add(new AudioCall(AudioCallKind.StopMusic, music.Path, 0f, false));
    }

    /// <inheritdoc />
    public void SetMusicVolume(IAudioClip music, float volume) => _calls.Add(new AudioCall(AudioCallKind.SetMusicVolume, music.Path, volume, false));

    /// <inheritdoc />
    public bool IsMusicPlaying(IAudioClip music) => _playing.Contains(music.Path);

    /// <inheritdoc />
    public void Update()
    {
    }

    /// <summary>Forgets the requests recorded so far.</summary>
    public void Clear() => _calls.Clear();

    /// <summary>Lets the music from <paramref name="path"/> reach its end, as a clip without a loop would.</summary>
    public void EndMusic(string path) => _playing.Remove(path);

    private sealed record Clip(string Path) : IAudioClip;
}

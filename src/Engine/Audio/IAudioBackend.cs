namespace DoubleTake.Engine.Audio;

/// <summary>
/// What the <see cref="AudioMixer"/> needs of an audio device: short sounds held in memory and played over each
/// other, and music streamed from its file. All calls come from the main thread. Volumes run from 0 to 1.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Loads a short sound into memory; null when the file cannot be loaded.</summary>
    IAudioClip? LoadSound(string path);

    /// <summary>Opens a music file for streaming; null when it cannot be opened.</summary>
    IAudioClip? LoadMusic(string path);

    /// <summary>Plays <paramref name="sound"/> once, over whatever already plays.</summary>
    void PlaySound(IAudioClip sound, float volume);

    /// <summary>Starts <paramref name="music"/> from its beginning.</summary>
    void PlayMusic(IAudioClip music, bool loop, float volume);

    /// <summary>Stops <paramref name="music"/>.</summary>
    void StopMusic(IAudioClip music);

    /// <summary>Changes the volume of playing <paramref name="music"/>.</summary>
    void SetMusicVolume(IAudioClip music, float volume);

    /// <summary>Whether <paramref name="music"/> is still playing (a clip without a loop stops at its end).</summary>
    bool IsMusicPlaying(IAudioClip music);

    /// <summary>Feeds the music streams; called once a frame.</summary>
    void Update();
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DoubleTake.Engine.Audio;
using DoubleTake.Engine.Audio.Mixing;
using DoubleTake.Engine.Diagnostics;
using Raylib_cs;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// Sound on raylib's audio device: the engine's own mixer (<see cref="MixingAudioBackend"/>) renders every sound and
/// the music, limited, and raylib only plays that one stereo stream, pulling it from the device's thread. So the
/// output keeps flowing while the main thread stalls. Open it with <see cref="Open"/>, which falls back to silence
/// when no device opens.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Frames the device pulls at a time: about 12 ms, which is also what a sound may wait to start.</summary>
    private const int PullFrames = 512;

    // raylib scales a stream at its centre pan by its pan law, 0.5·p·(3 − p²) at p = 0.5, about −3.3 dB: the stream's
    // volume undoes that, so the device gets the limited mix as it is.
    private const float CentrePanGain = 0.6875f;

    // The device calls a static function; only one stream is ever open.
    private static MixingAudioBackend? s_mixer;

    private readonly MixingAudioBackend _mixer = new();
    private readonly AudioStream _stream;
    private bool _disposed;

    private unsafe RaylibAudioBackend()
    {
        s_mixer = _mixer;
        Raylib.SetAudioStreamBufferSizeDefault(PullFrames);
        _stream = Raylib.LoadAudioStream(MixingAudioBackend.SampleRate, 32, 2);
        Raylib.SetAudioStreamCallback(_stream, &Pull);
        Raylib.SetAudioStreamVolume(_stream, 1f / CentrePanGain);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>The mixer it plays.</summary>
    public MixingAudioBackend Mixer => _mixer;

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
    public IAudioClip? LoadSound(string path) => _mixer.LoadSound(path);

    /// <inheritdoc />
    public IAudioClip? LoadMusic(string path) => _mixer.LoadMusic(path);

    /// <inheritdoc />
    public void PlaySound(IAudioClip sound, float volume) => _mixer.PlaySound(sound, volume);

    /// <inheritdoc />
    public void PlayMusic(IAudioClip music, bool loop, float volume) => _mixer.PlayMusic(music, loop, volume);

    /// <inheritdoc />
    public void StopMusic(IAudioClip music) => _mixer.StopMusic(music);

    /// <inheritdoc />
    public void SetMusicVolume(IAudioClip music, float volume) => _mixer.SetMusicVolume(music, volume);

    /// <inheritdoc />
    public bool IsMusicPlaying(IAudioClip music) => _mixer.IsMusicPlaying(music);

    /// <inheritdoc />
    public void Update() => _mixer.Update();

    /// <summary>Stops the stream, closes the device and the music files.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        // The device's thread renders silence from here on, whatever it is in the middle of.
        if (ReferenceEquals(s_mixer, _mixer))
        {
            s_mixer = null;
        }
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Pull(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        try
        {
            if (s_mixer is { } mixer)
            {
                mixer.Render(output);
                return;
            }
        }
        catch (Exception)
        {
            // Nothing may be thrown back into the device's thread; this buffer stays silent.
        }
        output.Clear();
    }
}

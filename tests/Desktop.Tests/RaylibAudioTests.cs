/*
 * Plays the content's sounds and music through the audio backend, partly by way of an AudioMixer
 * and partly directly, and checks how the backend answers files it cannot load. xUnit builds a new
 * instance for each test, so each one opens its own backend and temporary folder and Dispose
 * releases both. Each test first passes the backend to AudioRequired.
 */
using DoubleTake.Engine.Audio;
using DoubleTake.Engine.Audio.Mixing;
using DoubleTake.Engine.Desktop;

namespace DoubleTake.Desktop.Tests;

// The null device CI uses is not clocked, so these tests check what plays, never for how long.
public sealed class RaylibAudioTests : IDisposable
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");
    private readonly IAudioBackend _backend = RaylibAudioBackend.Open();
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("double-take-audio-");

    [SkippableFact]
    public void TheContentsSoundsPlayOverEachOtherAndItsMusicStartsAndStops()
    {
        AudioRequired.Check(_backend);
        var mixer = new AudioMixer(_backend, Content);

        var tap = _backend.LoadSound(Path.Combine(Content, "Sounds", "tap.wav"));
        Assert.NotNull(tap);
        // More at once than there are voices: the quietest are stolen, nothing fails.
        for (var i = 0; i < MixingAudioBackend.MaxVoices + 2; i++)
        {
            _backend.PlaySound(tap, 0.5f);
        }
        mixer.PlaySound("complete");

        mixer.ChangePlaylist("menu");
        mixer.Update(1f / 60f);
        var menu = _backend.LoadMusic(Path.Combine(Content, "Music", "menu.wav"))!;
        Assert.Equal("menu", mixer.CurrentPlaylist);
        mixer.FadeAllPlaylistsToVolume(0.2f, 0f);
        mixer.StopPlaylist();
        Assert.Null(mixer.CurrentPlaylist);

        // The mixer's playlist is stopped by now, so the backend is asked about music this test
        // started itself.
        _backend.PlayMusic(menu, loop: true, 0.5f);
        _backend.Update();
        Assert.True(_backend.IsMusicPlaying(menu));
        _backend.StopMusic(menu);
        Assert.False(_backend.IsMusicPlaying(menu));
    }

    [SkippableFact]
    public void MissingAndBrokenFilesLoadAsNothing()
    {
        AudioRequired.Check(_backend);
        var broken = Path.Combine(_folder.FullName, "broken.wav");
        // The extension and the RIFF and WAVE marks look right, but the size is zero and text
        // stands where the chunks belong, so only reading further shows that it is no sound.
        File.WriteAllBytes(broken, [.. "RIFF\0\0\0\0WAVEnot really"u8]);

        Assert.Null(_backend.LoadSound(Path.Combine(_folder.FullName, "missing.wav")));
        Assert.Null(_backend.LoadSound(broken));
        Assert.Null(_backend.LoadMusic(broken));
    }

    /// <summary>
    /// The cast is needed because the field has the interface's type; a backend that is not
    /// disposable is just left.
    /// </summary>
    public void Dispose()
    {
        (_backend as IDisposable)?.Dispose();
        _folder.Delete(recursive: true);
    }
}

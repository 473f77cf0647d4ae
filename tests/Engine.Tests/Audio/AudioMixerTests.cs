/*
 * Drives the audio mixer against a silent backend that records each call, so the tests compare
 * call lists and volumes instead of listening. The constructor fills a temporary content folder
 * with the sound and music files that names resolve to. Update stands for one frame: it moves
 * fades on by the seconds given, lets a sound start again and notices clips that have ended. The
 * helpers at the end turn names into full paths and find the latest volume sent to the backend.
 */
using DoubleTake.Engine.Audio;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Tests.Diagnostics;

namespace DoubleTake.Engine.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private readonly TempFolder _content = new();
    private readonly SilentAudioBackend _backend = new();
    private readonly AudioMixer _mixer;

    public AudioMixerTests()
    {
        foreach (var file in new[] { "Sounds/tap.wav", "Sounds/right.wav", "Music/menu.wav", "Music/gamebg.wav", "Music/a.wav", "Music/b.wav" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_content.File(file))!);
            // One byte is enough because the silent backend does not decode the file; it only has
            // to exist.
            File.WriteAllBytes(_content.File(file), [0]);
        }
        _mixer = new AudioMixer(_backend, _content.Path);
    }

    [Fact]
    public void SoundsPlayByNameOnTheirBusAndAMutedBusPlaysNothing()
    {
        _mixer.AssignBus("right", "Effects");
        _mixer.Bus("Effects").Volume = 0.5f;

        _mixer.PlaySound("tap", 0.8f);
        _mixer.PlaySound("right");
        // A sound starts at most once a frame, so without this Update the later plays would be
        // dropped for that reason and the mute would prove nothing.
        _mixer.Update(1f / 60);
        // Only sounds left on the default bus go quiet: "right" was assigned to Effects and still
        // plays at 0.5, while this frame's "tap" makes no call.
        _mixer.Bus(AudioMixer.SoundBus).Muted = true;
        _mixer.PlaySound("tap");
        _mixer.PlaySound("right");
        _mixer.Update(1f / 60);
        _mixer.Bus(AudioMixer.SoundBus).Muted = false;
        _mixer.PlaySound("tap");

        Assert.Equal(
            [(Sound("tap"), 0.8f), (Sound("right"), 0.5f), (Sound("right"), 0.5f), (Sound("tap"), 1f)],
            _backend.Calls.Where(c => c.Kind == AudioCallKind.PlaySound).Select(c => (c.Path, c.Volume)));
    }

    [Theory]
    [InlineData("missing", "cannot be loaded")]
    [InlineData("../Music/menu", "refused")]
    public void AnUnknownOrRefusedSoundStaysSilentAndIsLoggedOnce(string name, string reason)
    {
        using var log = new LogCapture();
        _mixer.PlaySound(name);
        _mixer.PlaySound(name);

        Assert.Empty(_backend.Calls);
        // The leading dots and slashes are trimmed from the name, so the check holds whether or
        // not the message keeps them.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(reason, StringComparison.Ordinal) && l.Message.Contains(name.TrimStart('.', '/'), StringComparison.Ordinal));
    }

    [Fact]
    public void ASoundStartsAtMostOnceAFrame()
    {
        for (var i = 0; i < 4; i++)
        {
            _mixer.PlaySound("right");
        }
        _mixer.PlaySound("tap");
        // The new frame allows "right" to start again. Before it, four requests gave one start,
        // and "tap" was not held back by them.
        _mixer.Update(1f / 60);
        _mixer.PlaySound("right");

        Assert.Equal([Sound("right"), Sound("tap"), Sound("right")], _backend.Calls.Where(c => c.Kind == AudioCallKind.PlaySound).Select(c => c.Path));
    }

    [Fact]
    public void SwitchingPlaylistsCrossfadesTheOldIntoTheFirstClipOfTheNew()
    {
        _mixer.ChangePlaylist("menu");
        _mixer.ChangePlaylist("menu");
        _mixer.PlaylistMasterVolume = 0.8f;
        // Clearing the record here leaves only what the switch itself causes: one start of the new
        // clip, silent and looping, with no volume change for the old one until Update runs.
        _backend.Clear();
        _mixer.ChangePlaylist("gamebg");
        Assert.Equal("gamebg", _mixer.CurrentPlaylist);
        Assert.Equal(new AudioCall(AudioCallKind.PlayMusic, Music("gamebg"), 0f, true), _backend.Calls.Single());

        // (seconds into the fade, the leaving level, the arriving level): equal power, so the middle is 1/√2 each.
        (float At, float Menu, float Game)[] levels = [(0.125f, 0.739f, 0.306f), (0.25f, 0.566f, 0.566f), (0.375f, 0.306f, 0.739f)];
        // The first row is a quarter of the 0.5 s fade under a master volume of 0.8: 0.8 ×
        // cos(π/8) ≈ 0.739 for the old tune and 0.8 × sin(π/8) ≈ 0.306 for the new.
        foreach (var (at, menu, game) in levels)
        {
            _backend.Clear();
            _mixer.Update(0.125f);
            Assert.Equal(menu, VolumeOf("menu"), 3);
            Assert.Equal(game, VolumeOf("gamebg"), 3);
        }
        _backend.Clear();
        // The fourth step reaches 0.5 s, where the old clip is stopped and the new one has the
        // full 0.8.
        _mixer.Update(0.125f);
        Assert.Contains(new AudioCall(AudioCallKind.StopMusic, Music("menu"), 0f, false), _backend.Calls);
        Assert.Equal(0.8f, VolumeOf("gamebg"), 4);
        Assert.True(_backend.IsMusicPlaying(new TestClip(Music("gamebg"))));
    }

    [Fact]
    public void ASwitchBackWhileTheFadeRunsRestartsTheLeavingTuneAndNothingIsLeftPlaying()
    {
        _mixer.ChangePlaylist("menu");
        _mixer.ChangePlaylist("gamebg");
        _mixer.Update(0.2f);
        _mixer.ChangePlaylist("menu");
        // 0.6 s is longer than a whole crossfade, so the second switch has finished whatever point
        // the first had reached.
        _mixer.Update(0.6f);

        Assert.Equal("menu", _mixer.CurrentPlaylist);
        Assert.True(_backend.IsMusicPlaying(new TestClip(Music("menu"))));
        Assert.False(_backend.IsMusicPlaying(new TestClip(Music("gamebg"))));
        Assert.Equal(1f, VolumeOf("menu"), 4);
        _mixer.StopPlaylist();
        Assert.False(_backend.IsMusicPlaying(new TestClip(Music("menu"))));
    }

    [Fact]
    public void FadesRunOnRealTimeAndTheMasterVolumeScalesEverything()
    {
        _mixer.ChangePlaylist("menu");
        _mixer.FadeAllPlaylistsToVolume(0f, 0.2f);

        _mixer.Update(0.1f);
        Assert.Equal(0.5f, _mixer.PlaylistVolume, 4);
        // The fade has 0.1 s left and gets 0.5 s, so the volume must stop at its target and not go
        // below zero.
        _mixer.Update(0.5f);
        Assert.Equal(0f, _mixer.PlaylistVolume);
        Assert.Equal(0f, LastMusicVolume());

        // A switch while faded out stays silent; fading back brings it up under the master volume.
        _mixer.ChangePlaylist("gamebg");
        Assert.Equal(0f, _backend.Calls[^1].Volume);
        _mixer.PlaylistMasterVolume = 0.5f;
        // A fade of zero seconds lands at once, without an Update: 1 × 0.5 = 0.5.
        _mixer.FadeAllPlaylistsToVolume(1f, 0f);
        Assert.Equal(0.5f, LastMusicVolume());
        _mixer.PlaylistMasterVolume = 3f;
        Assert.Equal(1f, _mixer.PlaylistMasterVolume);
    }

    [Fact]
    public void ALongerPlaylistMovesOnWhenAClipEndsAndStartsOverAfterTheLast()
    {
        // With two clips each is started without looping, since a looping clip would never end.
        // The mixer moves on in the Update after the backend reports the end.
        _mixer.DefinePlaylist("menu", "a", "b");
        _mixer.ChangePlaylist("menu");
        _mixer.Update(0.016f);
        _backend.EndMusic(Music("a"));
        _mixer.Update(0.016f);
        _backend.EndMusic(Music("b"));
        _mixer.Update(0.016f);

        Assert.Equal(
            [(Music("a"), false), (Music("b"), false), (Music("a"), false)],
            _backend.Calls.Where(c => c.Kind == AudioCallKind.PlayMusic).Select(c => (c.Path, c.Loop)));
    }

    [Fact]
    public void AHushSilencesSoundsAndMusicAndLiftingItRestoresThePlayersChoice()
    {
        _mixer.ChangePlaylist("menu");
        _mixer.PlaylistMasterVolume = 0.6f;

        _mixer.Hushed = true;
        _mixer.PlaySound("tap");
        Assert.Equal(0f, LastMusicVolume());
        // A tune started under the hush starts silent too.
        _mixer.ChangePlaylist("gamebg");
        Assert.Equal(0f, LastMusicVolume());

        _mixer.Hushed = false;
        // No Update has run since the hushed "tap", so a play that the hush silenced must not use
        // up the sound's one start for the frame.
        _mixer.PlaySound("tap");
        Assert.Equal(0.6f, LastMusicVolume(), 4);
        Assert.False(_mixer.Bus(AudioMixer.SoundBus).Muted);
        Assert.Single(_backend.Calls, c => c.Kind == AudioCallKind.PlaySound);
    }

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Needs a matching call since the last Clear, or Last throws. The "or" belongs to the pattern,
    /// so the path test applies to both kinds of call.
    /// </summary>
    private float VolumeOf(string music) => _backend.Calls.Last(c => c.Path == Music(music) && c.Kind is AudioCallKind.SetMusicVolume or AudioCallKind.PlayMusic).Volume;

    /// <summary>
    /// Takes the newest volume sent for whichever clip, so it suits tests where the tune itself
    /// does not matter.
    /// </summary>
    private float LastMusicVolume() => _backend.Calls.Last(c => c.Kind is AudioCallKind.SetMusicVolume or AudioCallKind.PlayMusic).Volume;

    private string Sound(string name) => _content.File($"Sounds/{name}.wav");

    private string Music(string name) => _content.File($"Music/{name}.wav");

    /// <summary>
    /// The tests have no access to the clips the mixer loaded, so they ask with a fresh one; the
    /// backend has to recognise it by path, not by reference.
    /// </summary>
    private sealed record TestClip(string Path) : IAudioClip;
}

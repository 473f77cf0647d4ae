/*
 * Tests the sound player against a silent audio device that records its calls, so volumes, plays
 * and stops are read from that record. The constructor puts the player into a headless world and
 * steps one frame, so the music source exists before a test begins. Tests end a sound by telling
 * the device that its path has finished, and move delays and fades on in frames of 0.1 s. The
 * clips are tiny files in a temporary folder that Dispose deletes.
 */
using DoubleTake.Engine.Audio;
using DoubleTake.Engine.Hosting;
using Korrin;
using Korrin.Core;

namespace DoubleTake.Game.Tests.Framework;

public sealed class SoundPlayerTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("dt-sounds-");
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.1 };
    private readonly SilentAudioBackend _device = new();
    private readonly SoundPlayer _player;

    public SoundPlayerTests()
    {
        _player = _host.World.CreateObject("SoundPlayer").AddComponent<SoundPlayer>();
        // Set before the first step, so the device is already in place when Start runs.
        _player.backend = _device;
        _host.Step(); // Start adds the music source
    }

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Ten_overlapping_sounds_make_ten_sources_and_an_eleventh_after_they_end_reuses_the_first()
    {
        var tap = Clip("tap");
        // ToList makes the ten calls once; a lazy sequence would play ten more sounds each time
        // the checks below went through it.
        var sources = Enumerable.Range(0, 10).Select(_ => _player.PlaySound2D("ui", tap)).ToList();

        Assert.Equal(10, sources.Distinct().Count());
        Assert.All(sources, s => Assert.True(s.isPlaying));
        Assert.Equal(11, _player.Owner.GetComponents<SoundSource>().Count); // the ten and the music source

        // The device ends sounds by path and all ten share one, so the first source is idle again.
        // The count staying at 11 shows that no source was added.
        _device.EndMusic(tap.Path);
        var eleventh = _player.PlaySound2D("ui", tap);

        Assert.Same(sources[0], eleventh);
        Assert.True(eleventh.isPlaying);
        Assert.Equal(11, _player.Owner.GetComponents<SoundSource>().Count);
    }

    [Fact]
    public void A_reused_source_stays_registered_under_the_type_it_was_made_for()
    {
        var tap = Clip("tap");
        var source = _player.PlaySound2D("ui", tap);
        _device.EndMusic(tap.Path);
        // The source was made for "ui" and is now borrowed for "fx". The "fx" change below leaves
        // it at 0.8, while the "ui" change from 1 to 0.5 halves it to 0.4.
        Assert.Same(source, _player.PlaySound2D("fx", tap, volume: 0.8f));

        _player.SetSoundVolume("fx", 0.5f);
        Assert.Equal(0.8f, source.volume, 5);
        _player.SetSoundVolume("ui", 0.5f);
        Assert.Equal(0.4f, source.volume, 5);
    }

    // stored: the type's volume before the sounds start (null: none stored, which plays at 1).
    [Theory]
    [InlineData(1f, 0.8f, 0.5f, 0.4f)]
    [InlineData(null, 0.4f, 0.5f, 0.2f)]
    [InlineData(0.5f, 0.8f, 1f, 0.8f)]
    [InlineData(0f, 0.8f, 0.5f, 0.5f)] // after silence there is no proportion left: every source takes the new volume
    [InlineData(1f, 0.8f, 1.5f, 0.8f)] // clamped to 1 for the sources
    public void Changing_a_type_volume_rescales_its_sources_and_leaves_other_types_alone(float? stored, float perCall, float volume, float expected)
    {
        if (stored is { } before)
        {
            _player.SetSoundVolume("ui", before);
        }
        var ui = _player.PlaySound2D("ui", Clip("tap"), volume: perCall);
        var fx = _player.PlaySound2D("fx", Clip("whoosh"), volume: 0.7f);

        // Sources are scaled by new over old volume. Stored 0.5 with 0.8 per call starts at 0.4,
        // and a change to 1 gives 0.4 × 1 / 0.5 = 0.8. For 1.5 the sources use 1 and stay at 0.8,
        // though 1.5 is what gets stored.
        _player.SetSoundVolume("ui", volume);

        Assert.Equal(expected, ui.volume, 5);
        Assert.Equal(0.7f, fx.volume, 5);
        Assert.Equal(volume, _player.GetSoundVolume("ui")); // stored as given
        // The source's own field is not enough: the last play or volume call for this path shows
        // what the device was told.
        var heard = _device.Calls.Last(c => c.Path == Clip("tap").Path && c.Kind is AudioCallKind.SetMusicVolume or AudioCallKind.PlayMusic);
        Assert.Equal(expected, heard.Volume, 5);
    }

    [Fact]
    public void A_sound_plays_at_the_type_volume_times_its_own_and_waits_its_delay_in_real_time()
    {
        _player.SetSoundVolume("ui", 0.5f);
        // Scaled time is stopped, so only real time can use up the delay.
        _host.World.Clock.TimeScale = 0f;
        var source = _player.PlaySound2D("ui", Clip("tap"), delay: 0.25f, loop: true, volume: 0.6f);

        Assert.True(source.isPlaying); // busy while it waits, so the pool hands it to nobody else
        // Two frames make 0.2 s, short of the 0.25 s delay; the third passes it, and the sound
        // then plays at 0.5 × 0.6 = 0.3.
        _host.Step(2);
        Assert.DoesNotContain(_device.Calls, c => c.Kind == AudioCallKind.PlayMusic);
        _host.Step();

        var play = Assert.Single(_device.Calls, c => c.Kind == AudioCallKind.PlayMusic);
        Assert.Equal(0.3f, play.Volume, 5);
        Assert.True(play.Loop);
    }

    [Fact]
    public void Sounds_on_another_object_use_its_idle_sources_and_stay_out_of_the_pool()
    {
        var tap = Clip("tap");
        var speaker = _host.World.CreateObject("Speaker");
        var first = _player.PlaySound3D("ui", speaker, tap);
        var second = _player.PlaySound3D("ui", speaker, Clip("whoosh"));
        // The first source is still playing, so the speaker needs a second one.
        Assert.NotSame(first, second);
        Assert.Same(speaker, first.Owner);

        _device.EndMusic(tap.Path);
        Assert.Same(first, _player.PlaySound3D("ui", speaker, tap));
        // The speaker has an idle source again, yet the 2D sound below must come from the player's
        // own object.
        _device.EndMusic(tap.Path);
        Assert.Same(_player.Owner, _player.PlaySound2D("ui", tap).Owner);
    }

    [Fact]
    public void The_music_volume_is_clamped_stored_and_applied()
    {
        var theme = Clip("theme");
        var music = _player.PlayMusic(theme, 0f, true);
        Assert.True(_player.isMusicPlaying(theme));
        Assert.False(_player.isMusicPlaying(Clip("other")));

        // Music volume is clamped to the range 0 to 1 before it is stored, unlike a sound type's
        // volume, which is stored as given.
        _player.SetMusicVolume(1.5f);
        Assert.Equal(1f, _player.musicVolume);
        Assert.Equal(1f, music.volume);
        _player.SetMusicVolume(-2f);
        Assert.Equal(0f, _player.musicVolume);
        Assert.Equal(0f, _device.Calls[^1].Volume);
    }

    [Fact]
    public void A_fade_out_lowers_the_music_evenly_then_stops_it_and_calls_back_once()
    {
        var theme = Clip("theme");
        _player.SetMusicVolume(0.8f);
        var music = _player.PlayMusic(theme, 0f, true);
        var calls = 0;

        _player.musicFadeOut(1f, () => calls++);
        // Half of the one-second fade takes 0.8 down to 0.4. The six frames after that run one
        // past the end, so rounding cannot leave the fade unfinished.
        _host.Step(5);
        Assert.Equal(0.4f, music.volume, 4);
        Assert.Equal(0, calls);
        _host.Step(6);

        Assert.Equal(1, calls);
        Assert.False(_player.isMusicPlaying(theme));
        Assert.Equal(AudioCallKind.StopMusic, _device.Calls[^1].Kind);
        // More frames after the end show that the callback does not repeat.
        _host.Step(3);
        Assert.Equal(1, calls);

        _player.PlayMusic(theme, 0f, true);
        Assert.Equal(0.8f, music.volume, 5); // the fade never touched the stored volume
    }

    [Fact]
    public void Playing_music_during_a_fade_out_cancels_it_without_its_callback()
    {
        var theme = Clip("theme");
        _player.SetMusicVolume(0.6f);
        var music = _player.PlayMusic(theme, 0f, true);
        var called = false;
        _player.musicFadeOut(1f, () => called = true);
        _host.Step(5);

        // The fade is halfway, so the volume is well below 0.6 and this call has to restore it.
        // The ten frames that follow would outlast the rest of the fade, so a callback still
        // pending would show up.
        _player.PlayMusic(Clip("level"), 0f, true);
        _host.Step(10);

        Assert.False(called);
        Assert.True(music.isPlaying);
        Assert.Equal(0.6f, music.volume, 5);
    }

    [Fact]
    public void A_fade_out_with_no_music_playing_calls_back_at_once()
    {
        var called = 0;
        _player.musicFadeOut(2f, () => called++);
        // No frame has been stepped, so the callback ran inside the call itself, whatever the fade
        // length.
        Assert.Equal(1, called);

        var theme = Clip("theme");
        _player.PlayMusic(theme, 0f, false);
        _device.EndMusic(theme.Path); // a clip without a loop has reached its end
        _player.musicFadeOut(2f, () => called++);
        Assert.Equal(2, called);
    }

    [Fact]
    public void A_clip_whose_file_is_gone_stays_silent_and_leaves_its_source_free()
    {
        var clip = Clip("gone");
        // The clip is loaded while its file exists, so the failure comes only when it is played.
        File.Delete(clip.Path);

        var source = _player.PlaySound2D("ui", clip);

        Assert.False(source.isPlaying);
        // Getting the same source back shows that a failed play does not keep it busy.
        Assert.Same(source, _player.PlaySound2D("ui", Clip("tap")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AudioFadeOut_fades_its_source_from_full_volume_then_removes_the_object_or_the_source(bool destroyObject)
    {
        var voice = _host.World.CreateObject("Voice");
        var source = _player.PlaySound3D("ui", voice, Clip("tap"), volume: 0.3f);
        var fade = voice.AddComponent<AudioFadeOut>();
        fade.time = 1f;
        fade.destroyObject = destroyObject;

        _host.Step(5); // Start and the first frame of fading come together
        // The fade sets its own level, starting from 1 and not from the source's 0.3, so halfway
        // through it stands at 0.5.
        Assert.Equal(0.5f, source.volume, 4);
        _host.Step(6);

        // The flag decides only whether the object goes too; the source and the fade component are
        // removed in both cases.
        Assert.Equal(destroyObject, voice.IsDestroyed);
        Assert.True(source.IsDestroyed && fade.IsDestroyed);
        Assert.Equal(AudioCallKind.StopMusic, _device.Calls[^1].Kind);
    }

    [Fact]
    public void AudioFadeOut_without_a_sound_source_removes_itself()
    {
        var plain = _host.World.CreateObject("Plain");
        var fade = plain.AddComponent<AudioFadeOut>();

        _host.Step(2);

        Assert.True(fade.IsDestroyed);
        Assert.False(plain.IsDestroyed);
    }

    /// <summary>
    /// Makes the file on first use and loads it from the same path after that, so tests can match
    /// device calls by path. The single byte only makes the file exist; the silent device accepts
    /// it although it holds no WAV data.
    /// </summary>
    private IAudioClip Clip(string name)
    {
        var path = Path.Combine(_folder.FullName, name + ".wav");
        if (!File.Exists(path))
        {
            File.WriteAllBytes(path, [0]);
        }
        return _device.LoadMusic(path)!;
    }
}

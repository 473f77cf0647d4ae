/*
 * Checks how the music and sound volumes are applied, saved and restored, in the settings panel
 * and in the pause panel. Taps and drags are aimed at a share of a slider's track, and the result
 * is read from the audio platform and from the stored settings text. The two panels differ in when
 * they save: the settings panel when the slider is let go, the pause panel when it closes.
 */
using System.Numerics;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Game.Tests.LevelEnd;
using RealTimeData;

namespace DoubleTake.Game.Tests.Screens;

[Collection(SingletonState.Name)]
public sealed class VolumeSliderTests
{
    [Fact]
    public void TheSettingsVolumesApplyWhileDraggedSaveWhenLetGoAndComeBackOnTheNextStart()
    {
        // Both games below use this one store, which is how the second start sees what the first
        // one saved.
        var store = new PlayerSeed().Store();
        // The first game is disposed at the end of this block, before the second starts.
        using (var game = new GameFixture(store).Start())
        {
            var settings = game.Controller.m_settingsPanel;
            game.Controller.OpenSettingsPanel();
            game.Host.StepSeconds(0.5);
            // The seed sets no volumes, so both begin at full.
            Assert.Equal((1f, 1f), (settings.m_musicVolume!.Value, settings.m_soundVolume!.Value));
            var before = game.Store.GetString(DataCenter.KEY_SETTINGS_DATA);

            game.Host.Tap(Along(game, settings.m_musicVolume, 0.25f));
            Assert.Equal(0.25f, game.Platform.audio.PlaylistMasterVolume, 2);
            // The drag starts at 0.9 and ends at 0.6; the value where it is let go is the one
            // kept.
            game.Host.Drag([Along(game, settings.m_soundVolume, 0.9f), Along(game, settings.m_soundVolume, 0.6f)]);
            Assert.Equal(0.6f, game.Platform.audio.Bus(GameController.SOUND_BUS).Volume, 2);

            var saved = SettingsData.Deserialize(game.Store.GetString(DataCenter.KEY_SETTINGS_DATA));
            Assert.NotEqual(before, game.Store.GetString(DataCenter.KEY_SETTINGS_DATA));
            // A screen point hits a share only approximately, so the stored values are rounded to
            // two decimals before comparing.
            Assert.Equal((0.25f, 0.6f), (MathF.Round(saved.musicVolume, 2), MathF.Round(saved.soundVolume, 2)));
        }

        using var again = new GameFixture(store).Start();
        // Checked before the settings open, so the volumes must have been applied by the start
        // itself.
        Assert.Equal(0.25f, again.Platform.audio.PlaylistMasterVolume, 2);
        Assert.Equal(0.6f, again.Platform.audio.Bus(GameController.SOUND_BUS).Volume, 2);
        again.Controller.OpenSettingsPanel();
        again.Host.StepSeconds(0.5);
        Assert.Equal(0.25f, again.Controller.m_settingsPanel.m_musicVolume!.Value, 2);
    }

    [Fact]
    public void ThePauseVolumesSaveOnClosingAndAMutedChannelKeepsItsVolumeForLater()
    {
        using var game = new BoardFixture(level: 4);
        game.EnterLevel();
        var pause = game.Game.Controller.m_pausePanel;
        game.Game.Controller.OpenPausePanel(0);
        game.Game.Host.StepSeconds(0.5);
        // Taken with the panel already open, so a difference later can come only from the slider,
        // the switch or the closing.
        var before = game.Game.Store.GetString(DataCenter.KEY_SETTINGS_DATA);

        game.Game.Host.Tap(Along(game.Game, pause.m_soundVolume!, 0.4f));
        game.Game.Host.Tap(pause.m_soundToggle!.Owner);
        Assert.True(game.Game.Platform.audio.Bus(GameController.SOUND_BUS).Muted);
        // Muting must leave the bus volume at 0.4 rather than set it to zero, or unmuting could
        // not bring it back.
        Assert.Equal(0.4f, game.Game.Platform.audio.Bus(GameController.SOUND_BUS).Volume, 2);
        // Both changes can be heard already, but nothing is written until the panel closes.
        Assert.Equal(before, game.Game.Store.GetString(DataCenter.KEY_SETTINGS_DATA));

        pause.Show(false);
        var saved = SettingsData.Deserialize(game.Game.Store.GetString(DataCenter.KEY_SETTINGS_DATA));
        Assert.Equal((0.4f, true), (MathF.Round(saved.soundVolume, 2), saved.soundMute));
    }

    /// <summary>
    /// Values outside 0 to 1 are cut to the nearest end, so 4 becomes 1 and -1 becomes 0. A volume
    /// missing from the text counts as 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "musicVolume": 0.3, "soundVolume": 0.7 }""", 0.3f, 0.7f)]
    [InlineData("""{ "musicVolume": 4, "soundVolume": -1 }""", 1f, 0f)]
    [InlineData("""{ "musicMute": true }""", 1f, 1f)]
    public void StoredVolumesAreAppliedAtStartWithinRange(string stored, float music, float sound)
    {
        var store = new PlayerSeed().Store();
        store.SetString(DataCenter.KEY_SETTINGS_DATA, stored);
        using var game = new GameFixture(store).Start();

        Assert.Equal(music, game.Platform.audio.PlaylistMasterVolume, 3);
        Assert.Equal(sound, game.Platform.audio.Bus(GameController.SOUND_BUS).Volume, 3);
    }

    // The screen point at a share of a slider's track, from its left end.
    private static Vector2 Along(GameFixture game, Slider slider, float share)
    {
        // The fill's parent is measured, since it spans the full track. With a left edge at -100
        // and a width of 400, a share of 0.25 gives x = -100 + 100 = 0.
        var track = slider.FillRect!.Parent!;
        var rect = track.LocalRect;
        // The point is at half the track's height. The host's screen space is used when the track
        // has none of its own.
        return track.LocalToScreen(new Vector2(rect.X + (rect.Width * share), rect.Y + (rect.Height / 2)), track.ScreenSpace ?? game.Host.ScreenSpace);
    }
}

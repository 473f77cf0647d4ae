using DoubleTake.Engine.Audio;
using Korrin.Core;
using RealTimeData;

public partial class GameController
{
    public const string MENU_PLAYLIST = "menu";
    public const string GAME_PLAYLIST = "gamebg";
    public const string SOUND_BUS = AudioMixer.SoundBus;
    public const float MUSIC_FADE_SECONDS = 0.2f;

    /// <summary>Plays a one-shot sound by name (nothing while sounds are muted).</summary>
    public void PlaySound(string name) => Audio?.PlaySound(name);

    /// <summary>Switches the music to a playlist; the one already playing goes on.</summary>
    public void ChangePlaylist(string name) => Audio?.ChangePlaylist(name);

    /// <summary>Fades the music out or back in and remembers the choice; the panel that changed it saves the settings.</summary>
    public void SetMusicMute(bool mute)
    {
        Audio?.FadeAllPlaylistsToVolume(mute ? 0f : 1f, MUSIC_FADE_SECONDS);
        DataCenter.Instance.GetSettingsData().musicMute = mute;
    }

    /// <summary>Mutes or unmutes the sound effects and remembers the choice; the panel that changed it saves the settings.</summary>
    public void SetSoundMute(bool mute)
    {
        if (Audio is { } audio)
        {
            audio.Bus(SOUND_BUS).Muted = mute;
        }
        DataCenter.Instance.GetSettingsData().soundMute = mute;
    }

    /// <summary>Sets the music's volume (0 to 1) under its mute and remembers it; the panel that changed it saves the settings.</summary>
    public void SetMusicVolume(float volume)
    {
        volume = ClampVolume(volume);
        if (Audio is { } audio)
        {
            audio.PlaylistMasterVolume = volume;
        }
        DataCenter.Instance.GetSettingsData().musicVolume = volume;
    }

    /// <summary>Sets the sound effects' volume (0 to 1) under their mute and remembers it; the panel that changed it saves the settings.</summary>
    public void SetSoundVolume(float volume)
    {
        volume = ClampVolume(volume);
        if (Audio is { } audio)
        {
            audio.Bus(SOUND_BUS).Volume = volume;
        }
        DataCenter.Instance.GetSettingsData().soundVolume = volume;
    }

    /// <summary>Remembers whether the level board may vibrate; the panel that changed it saves the settings.</summary>
    public void SetVibrateMute(bool mute) => DataCenter.Instance.GetSettingsData().vibrateMute = mute;

    /// <summary>Switches the texts to language <paramref name="index"/>, re-translates every panel and saves the choice.</summary>
    public void ChangeLanguage(int index)
    {
        var data = DataCenter.Instance;
        data.ChangeLanguage(index);
        foreach (var panel in m_allPanels)
        {
            panel.UpdateLanguage();
        }
        data.SaveSettingsData();
    }

    private static AudioMixer? Audio => CoreMain.Instance.platform?.audio;

    // A stored volume that is not a number plays at full volume rather than silencing the game for good.
    private static float ClampVolume(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;

    private static void ApplyMuteSettings(SettingsData settings)
    {
        if (Audio is not { } audio)
        {
            return;
        }
        audio.PlaylistMasterVolume = ClampVolume(settings.musicVolume);
        audio.Bus(SOUND_BUS).Volume = ClampVolume(settings.soundVolume);
        // The playlists' own volume rather than their master volume: unmuting fades that volume back to 1, and
        // a master volume left at 0 would keep the music silent for the rest of the run.
        if (settings.musicMute)
        {
            audio.FadeAllPlaylistsToVolume(0f, 0f);
        }
        if (settings.soundMute)
        {
            audio.Bus(SOUND_BUS).Muted = true;
        }
    }
}

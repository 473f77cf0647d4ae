using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.LevelEndUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the pause dialog: the music and sound switches each over its volume slider, the vibration switch,
/// resume and home, and the support mail and privacy policy at the foot.
/// </summary>
internal static class PausePanelView
{
    public static PausePanel Build(SceneObject canvas, GamePlatform platform) =>
        LazyPanel<PausePanel>(canvas, nameof(PausePanel), panel => Fill(panel, platform));

    private static void Fill(PausePanel panel, GamePlatform platform)
    {
        var root = Dialog(panel, platform, "pause_title", new Vector2(900, 1400));
        var switches = Place(root, "Switches", new Vector2(0, 225), new Vector2(780, 580));
        AddImage(switches, platform.GetSprite("panel_inner"), Color.White);
        panel.m_musicToggle = MuteSwitch(switches, "Music", platform, "icon_music_on", "pause_music", 220);
        panel.m_musicVolume = VolumeRow(switches, "MusicVolume", platform, 110);
        panel.m_soundToggle = MuteSwitch(switches, "Sound", platform, "icon_sound_on", "pause_sound", 0);
        panel.m_soundVolume = VolumeRow(switches, "SoundVolume", platform, -110);
        panel.m_vibrateToggle = MuteSwitch(switches, "Vibrate", platform, "icon_vibrate_on", "pause_vibrate", -220);

        var resume = TextButton(root, "ContinueBtn", platform, "btn_green", "pause_resume", new Vector2(0, -175), new Vector2(600, 150));
        ButtonIcon(resume, platform, "icon_play", -190);
        var home = TextButton(root, "HomeBtn", platform, "btn_orange", "pause_home", new Vector2(0, -345), new Vector2(600, 150));
        ButtonIcon(home, platform, "icon_home", -190);

        var contact = TextButton(root, "ContactUsBtn", platform, "btn_blue", "pause_contact_us", new Vector2(-180, -540), new Vector2(360, 110));
        SmallCaption(contact);
        SmallCaption(SecondaryButton(root, "PrivacyPolicyBtn", platform, "settings_privacy_policy", TitleOutline, new Vector2(180, -540), new Vector2(360, 110)));
    }

    // A volume row under its switch: the caption "Volume" in line with the switches' captions, the slider on the right.
    private static DoubleTake.Engine.UI.Slider VolumeRow(SceneObject parent, string name, GamePlatform platform, float y)
    {
        var row = Place(parent, name, new Vector2(0, y), new Vector2(700, 110));
        Text(row, "Caption", "pause_volume", FONT_BUTTON, 40, Ink.WithAlpha(0.8f), new Vector2(-60, 0), new Vector2(300, 90)).Alignment =
            DoubleTake.Engine.UI.Fonts.TextAlignment.MiddleLeft;
        return VolumeSliderView.Add(row, platform, new Vector2(190, 0), 280);
    }

    private static void SmallCaption(SceneObject button) => button.Find("Text")!.GetComponent<DoubleTake.Engine.UI.Label>()!.FontSize = 36;
}

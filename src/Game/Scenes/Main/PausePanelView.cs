using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.LevelEndUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the pause dialog: the music, sound and vibration switches, resume and home, and the support
/// mail and privacy policy at the foot.
/// </summary>
internal static class PausePanelView
{
    public static PausePanel Build(SceneObject canvas, GamePlatform platform) =>
        LazyPanel<PausePanel>(canvas, nameof(PausePanel), panel => Fill(panel, platform));

    private static void Fill(PausePanel panel, GamePlatform platform)
    {
        var root = Dialog(panel, platform, "pause_title", new Vector2(900, 1240));
        var switches = Place(root, "Switches", new Vector2(0, 250), new Vector2(780, 420));
        AddImage(switches, platform.GetSprite("panel_inner"), Color.White);
        panel.m_musicToggle = MuteSwitch(switches, "Music", platform, "icon_music_on", "pause_music", 130);
        panel.m_soundToggle = MuteSwitch(switches, "Sound", platform, "icon_sound_on", "pause_sound", 0);
        panel.m_vibrateToggle = MuteSwitch(switches, "Vibrate", platform, "icon_vibrate_on", "pause_vibrate", -130);

        var resume = TextButton(root, "ContinueBtn", platform, "btn_green", "pause_resume", new Vector2(0, -90), new Vector2(600, 150));
        ButtonIcon(resume, platform, "icon_play", -190);
        var home = TextButton(root, "HomeBtn", platform, "btn_orange", "pause_home", new Vector2(0, -270), new Vector2(600, 150));
        ButtonIcon(home, platform, "icon_home", -190);

        var contact = TextButton(root, "ContactUsBtn", platform, "btn_blue", "pause_contact_us", new Vector2(-180, -460), new Vector2(360, 110));
        SmallCaption(contact);
        SmallCaption(SecondaryButton(root, "PrivacyPolicyBtn", platform, "settings_privacy_policy", TitleOutline, new Vector2(180, -460), new Vector2(360, 110)));
    }

    private static void SmallCaption(SceneObject button) => button.Find("Text")!.GetComponent<DoubleTake.Engine.UI.Label>()!.FontSize = 36;
}

/*
 * Builds the settings dialog when its panel first opens. Fill puts a scrolling list on the card,
 * adds the sound and general sections to it, and sets the two foot buttons and the version outside
 * the list so that they don't scroll. SettingsRows makes the rows, and their controls are stored
 * in the panel's fields. VolumeRow and FootButton adapt shared pieces by finding children by name,
 * so those names must match the ones given where the pieces are built.
 */
using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.AlbumUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the settings: the scrolling list "Root/List" of sections (sound, then language), and at the
/// foot the support mail, the privacy policy and the game's version. Rows are added with <see cref="SettingsRows"/>.
/// </summary>
internal static class SettingsPanelView
{
    private static readonly Vector2 CardSize = new(920, 1320);

    /// <summary>
    /// The toggles, sliders and drop-down are assigned in Fill, so the panel's fields for them are
    /// not set before the first opening.
    /// </summary>
    public static SettingsPanel Build(SceneObject canvas, GamePlatform platform) =>
        LazyPanel<SettingsPanel>(canvas, nameof(SettingsPanel), panel => Fill(panel, platform));

    private static void Fill(SettingsPanel panel, GamePlatform platform)
    {
        var root = Dialog(panel, platform, "settings_title", CardSize);
        // List returns the scroll view's content, not the view itself, so sections added to it are
        // stacked and scroll. The view spans y from -360 to 500, which leaves 40 units above the
        // foot buttons, whose top is at -400.
        var list = SettingsRows.List(root, "List", new Vector2(0, 70), new Vector2(800, 860));

        var sound = SettingsRows.Section(list, "Sound", platform, "settings_section_sound");
        // Rows stack in the order they are created, so each volume row has to be made right after
        // its switch to appear under it.
        panel.m_musicToggle = SettingsRows.Switch(sound, "Music", platform, "icon_music_on", "settings_music");
        panel.m_musicVolume = VolumeRow(sound, "MusicVolume", platform);
        panel.m_soundToggle = SettingsRows.Switch(sound, "Sound", platform, "icon_sound_on", "settings_sound");
        panel.m_soundVolume = VolumeRow(sound, "SoundVolume", platform);
        panel.m_vibrateToggle = SettingsRows.Switch(sound, "Vibrate", platform, "icon_vibrate_on", "settings_vibrate");

        var general = SettingsRows.Section(list, "General", platform, "settings_section_general");
        panel.m_languageDropdown = SettingsRows.Choice(general, "Language", platform, "icon_language", "settings_language");

        var contact = TextButton(root, "ContactUsBtn", platform, "btn_blue", "settings_contact_us", new Vector2(-195, -460), new Vector2(370, 120));
        FootButton(contact, platform, "icon_mail");
        var privacy = SecondaryButton(root, "PrivacyPolicyBtn", platform, "settings_privacy_policy", TitleOutline, new Vector2(195, -460), new Vector2(370, 120));
        FootButton(privacy, platform, "icon_shield");
        var version = Value(root, "Version", FONT_BODY, 30, Muted, new Vector2(0, -580), new Vector2(600, 44));
        version.Text = "v" + platform.application.Version;
    }

    // A volume row under its switch: the caption "Volume" where the switch has its own (no second icon), the slider on the right.
    private static Slider VolumeRow(SceneObject section, string name, GamePlatform platform)
    {
        // Row needs an icon, so one is passed and then hidden; the caption keeps its place and
        // lines up with the switch's caption above.
        var row = SettingsRows.Row(section, name, platform, "icon_sound_on", "settings_volume");
        row.Find("Left/Icon")!.SetActive(false);
        var slider = VolumeSliderView.Add(row, platform, Vector2.Zero, 300);
        var rect = slider.Owner.Rect;
        // Anchors and pivot on the right edge keep the slider there whatever width the layout
        // gives the row. With a width of 300 it runs from 336 to 36 units left of that edge.
        rect.AnchorMin = new Vector2(1, 0.5f);
        rect.AnchorMax = new Vector2(1, 0.5f);
        rect.Pivot = new Vector2(1, 0.5f);
        rect.AnchoredPosition = new Vector2(-36, 0);
        return slider;
    }

    private static void FootButton(SceneObject button, GamePlatform platform, string icon)
    {
        var caption = button.Find("Text")!;
        caption.GetComponent<Label>()!.FontSize = 36;
        // Insets only the caption's left side, making room for the icon, which covers 18 to 82
        // units from the left edge of a button 370 wide. The icon's offset is fixed, so another
        // button width needs new numbers.
        caption.Rect.OffsetMin = new Vector2(70, 0);
        AddImage(Place(button, "Icon", new Vector2(-135, 4), new Vector2(64, 64)), platform.GetSprite(icon), DoubleTake.Engine.Graphics.Color.White);
    }
}

using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the home screen: the landscape, the title, the gold and settings at the top, the journey
/// block, the big play button for the next level, and the row of buttons to the tasks, the wheel, the album and the
/// journey list.
/// </summary>
internal static class MainPanelView
{
    public static MainPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<MainPanel>(canvas, nameof(MainPanel));
        var owner = panel.Owner;
        AddImage(Cover(owner, "Sky"), null, Sky, raycast: true);
        var bg = new SceneObject("Bg", owner);
        bg.Rect.Anchor = new Vector2(0.5f, 0f);
        bg.Rect.Pivot = new Vector2(0.5f, 0f);
        bg.Rect.SizeDelta = new Vector2(1080, 1728);
        AddImage(bg, platform.GetSprite("bg_home"), Color.White);
        ScreenBackdrop.On(bg, new Rectangle(0, 0, 1080, 1728), skyAbove: true);
        panel.m_bg = bg.Rect;
        JourneyBlockView.Build(panel, owner, platform, new Vector2(0, 85));

        var node = Stretch(owner, MainPanel.CONTROLS);
        panel.m_goldCountText = GoldPill(node, "Gold", platform, new Vector2(-330, 860), asButton: true);
        panel.m_goldCountText.Owner.Parent!.AddComponent<ScreenTopPin>();
        IconButton(node, "SettingsBtn", platform, "btn_round_blue", "icon_gear", new Vector2(440, 860), 120).AddComponent<ScreenTopPin>();

        var title = Text(owner, "Title", "main_title", FONT_TITLE, 120, Color.White, new Vector2(0, 628), new Vector2(1040, 170));
        title.Outline = new TextOutline(TitleOutline, 8);
        title.Shadow = new TextShadow(TitleOutline.WithAlpha(0.5f), new Vector2(0, -8));
        Text(owner, "Subtitle", "level_find_differences", FONT_BUTTON, 48, Ink, new Vector2(0, 494), new Vector2(900, 80));

        BuildPlayButtons(panel, node, platform);
        BuildMenuRow(panel, node, platform);
        return panel;
    }

    private static void BuildPlayButtons(MainPanel panel, SceneObject node, GamePlatform platform)
    {
        var position = new Vector2(0, -385);
        var size = new Vector2(680, 200);
        var normal = TextButton(node, "NormalLevelBtn", platform, "btn_orange", null, position, size);
        panel.m_normalLevelBtn = normal;
        panel.m_normalLevelText = LevelCaption(normal);
        var hard = Place(normal, "Node", Vector2.Zero, size);
        var mark = Place(hard, "Hard", new Vector2((size.X / 2) - 60, (size.Y / 2) - 10), new Vector2(180, 70));
        AddImage(mark, platform.GetSprite("panel_white"), Pink);
        Text(mark, "Text", "main_hard", FONT_BUTTON, 36, Color.White, Vector2.Zero, new Vector2(170, 64));
        mark.SetActive(false);

        var special = TextButton(node, "SpecialLevelBtn", platform, "btn_pink", null, position, size);
        special.SetActive(false);
        panel.m_specialLevelBtn = special;
        panel.m_specialLevelText = LevelCaption(special);
    }

    // The play button's caption names the level, written by the panel.
    private static Label LevelCaption(SceneObject button)
    {
        var label = button.Find("Text")!.GetComponent<Label>()!;
        label.Font = FONT_TITLE;
        label.FontSize = 68;
        return label;
    }

    // Three buttons that are always there along the bottom; the journey list's own button, shown once a stage has been
    // presented, sits beside the settings, where its caption stays clear of the title, so that the row stays balanced
    // without it.
    private static void BuildMenuRow(MainPanel panel, SceneObject node, GamePlatform platform)
    {
        panel.m_task = MenuButton(node, "TaskBtn", platform, "btn_round_green", "icon_tasks", "main_task", new Vector2(-270, -700), 150);
        var badge = Place(panel.m_task, "NewTaskOver", new Vector2(52, 52), new Vector2(64, 64));
        AddImage(badge, platform.GetSprite("badge_new"), Color.White);
        badge.SetActive(false);
        panel.m_newTaskOver = badge;
        panel.m_gift = MenuButton(node, "GiftBtn", platform, "btn_round_gold", "icon_gift", "main_spin", new Vector2(0, -700), 150);
        MenuButton(node, "BookBtn", platform, "btn_round_purple", "icon_book", "main_collection", new Vector2(270, -700), 150);
        panel.m_journeyBtn = MenuButton(node, "JourneyBtn", platform, "btn_round_pink", "flag_normal", "main_journey", new Vector2(290, 860), 120);
        panel.m_journeyBtn.AddComponent<ScreenTopPin>();
        panel.m_journeyBtn.SetActive(false);
    }

    private static SceneObject MenuButton(SceneObject node, string name, GamePlatform platform, string sprite, string icon, string key, Vector2 position, float size)
    {
        var button = IconButton(node, name, platform, sprite, icon, position, size);
        var caption = Text(button, "Caption", key, FONT_BUTTON, 38, Color.White, new Vector2(0, -(size / 2) - 35), new Vector2(230, 60));
        caption.Outline = new TextOutline(Ink.WithAlpha(0.7f), 4);
        return button;
    }
}

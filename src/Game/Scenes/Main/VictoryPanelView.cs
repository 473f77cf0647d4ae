/*
 * Builds the victory screen, with every part that any kind of victory may need, and leaves the
 * choice between them to the panel. Build passes Fill on as a callback; Fill lays the background,
 * then calls one builder for each block and ends with the press-blocking mask. The builders store
 * what the panel has to switch or update in its fields. Alternatives overlap on purpose: the
 * normal and special pictures share the middle and the forward buttons share one spot, so the
 * active flags decide what is seen. The order of creation is the drawing order.
 */
using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.LevelEndUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the victory: sun rays behind the ribbon, the finished picture with the level's name, the
/// treasure-box and journey bars, the completed-task box, the forward buttons in the row "Root/Btn" and home.
/// </summary>
internal static class VictoryPanelView
{
    private static readonly Vector2 ForwardSize = new(660, 180);

    /// <summary>
    /// LazyPanel decides when Fill runs. The panel's fields are set in Fill and its builders, so
    /// they must not be relied on before that.
    /// </summary>
    public static VictoryPanel Build(SceneObject canvas, GamePlatform platform) =>
        LazyPanel<VictoryPanel>(canvas, nameof(VictoryPanel), panel => Fill(panel, platform));

    private static void Fill(VictoryPanel panel, GamePlatform platform)
    {
        var owner = panel.Owner;
        owner.AddComponent<TransparencyGroup>();
        var bg = Place(owner, "Bg", Vector2.Zero, new Vector2(1080, 2700));
        AddImage(bg, platform.GetSprite("bg_victory"), Color.White, raycast: true);
        // The rectangle is the picture's place on the 1080 × 1920 canvas: centred, it starts at
        // (1920 - 2700) / 2 = -390. The backdrop notes the anchored position when it is added and
        // reads the sprite for its shape, so the placing comes first. From then on it writes the
        // size and position of this same rect, which the panel also holds.
        ScreenBackdrop.On(bg, new Rectangle(0, -390, 1080, 2700));
        panel.m_bg = bg.Rect;

        var root = new SceneObject("Root", owner);
        // The root keeps a fixed size and is not stretched, so the offsets below count from the
        // centre of a 1080 × 1920 area, with y from -960 to 960.
        root.Rect.SizeDelta = new Vector2(1080, 1920);
        AddImage(Place(root, "Ribbon", new Vector2(0, 800), new Vector2(880, 220)), platform.GetSprite("ribbon"), Color.White);
        var title = Text(root, "Title", "victory_title", FONT_TITLE, 72, Color.White, new Vector2(0, 814), new Vector2(700, 120));
        title.Shadow = new TextShadow(Ink.WithAlpha(0.35f), new Vector2(0, -4));

        BuildNormalNode(panel, root, platform);
        BuildSpecialNode(panel, root, platform);
        BuildProgress(panel, root, platform);
        BuildTaskBox(panel, root, platform);
        BuildButtons(panel, root, platform);

        // Over everything, so that nothing can be pressed before the star and the journey step are counted.
        var mask = Stretch(owner, "ControlMask");
        // With an alpha of 0 it is invisible, yet as a raycast target it still catches presses. It
        // is stretched over the owner rather than the root, so it also covers the window outside
        // the portrait area.
        AddImage(mask, null, Color.White.WithAlpha(0f), raycast: true);
        mask.SetActive(false);
        panel.m_controlMask = mask;
        AddOpenClose(owner);
    }

    private static void BuildNormalNode(VictoryPanel panel, SceneObject root, GamePlatform platform)
    {
        var node = Place(root, "Normal", new Vector2(0, 380), new Vector2(940, 640));
        // The frame is 940 × 640 and the back and picture 870 × 580, which leaves a white border
        // of 35 at the sides and 30 above and below.
        var frame = Place(node, "Picture", Vector2.Zero, new Vector2(940, 640));
        AddImage(frame, platform.GetSprite("panel_white"), Color.White);
        AddImage(Place(frame, "Back", Vector2.Zero, new Vector2(870, 580)), null, SkyLight);
        Picture(frame, "LevelPicture", new Vector2(870, 580));
        // At y = -320 the tag is centred on the frame's lower edge, half over the picture and half
        // below it. The level's name is a sibling on the same centre, added later so that it draws
        // on top.
        var tag = Place(frame, "Tag", new Vector2(0, -320), new Vector2(400, 96));
        AddImage(tag, platform.GetSprite("panel_white"), Orange);
        var level = AddLabel(Place(frame, "Level", new Vector2(0, -320), new Vector2(380, 90)), "", FONT_TITLE, 52, Color.White);
        level.Shadow = new TextShadow(Ink.WithAlpha(0.3f), new Vector2(0, -3));
        panel.m_normalNode = node;
    }

    private static void BuildSpecialNode(VictoryPanel panel, SceneObject root, GamePlatform platform)
    {
        // Without the main victory's treasure and journey bars the picture stands lower, so that it and its tag
        // share the room between the ribbon and the buttons instead of leaving an empty band above the buttons
        // (the task card, when a task was completed, still fits between the tag and the buttons).
        var node = Place(root, "Special", new Vector2(0, 140), new Vector2(1000, 700));
        // The card reaches from y = -210 to 490 on the root, across the places of both progress
        // rows, and those are created later and would draw over it. Hide the rows whenever this
        // node is shown.
        AddImage(node, platform.GetSprite("panel_white"), Color.White);
        AddImage(Place(node, "Back", Vector2.Zero, new Vector2(930, 620)), null, SkyLight);
        Picture(node, "LevelPicture", new Vector2(930, 620));
        var tag = Place(node, "Tag", new Vector2(0, -350), new Vector2(460, 100));
        AddImage(tag, platform.GetSprite("panel_white"), Pink);
        Text(tag, "Text", "bonus_level", FONT_TITLE, 52, Color.White, Vector2.Zero, new Vector2(440, 90));
        // The normal node stays active and this one starts hidden, so the ordinary victory is the
        // default.
        node.SetActive(false);
        panel.m_specialNode = node;
    }

    private static void BuildProgress(VictoryPanel panel, SceneObject root, GamePlatform platform)
    {
        // The rows are 140 high and centred at -50 and -205, which leaves 15 between them. The
        // panel gets both the slider and the count label of each, as the number is a text of its
        // own beside the bar.
        var box = ProgressRow(root, "Box", platform, "chest_closed", "victory_treasure", "bar_fill", -50, out var boxText);
        panel.m_boxSlider = box;
        panel.m_boxSliderText = boxText;
        var journey = ProgressRow(root, "Journey", platform, "flag_reward", "main_journey", "bar_fill_green", -205, out var journeyText);
        panel.m_journeySlider = journey;
        panel.m_journeySliderText = journeyText;
    }

    // A row of a big icon and a captioned bar; the slider sits on the row, so hiding it hides them all.
    private static Slider ProgressRow(SceneObject root, string name, GamePlatform platform, string icon, string key, string fill, float y, out Label count)
    {
        var row = Place(root, name, new Vector2(0, y), new Vector2(880, 140));
        AddImage(row, platform.GetSprite("panel_white"), Cream.WithAlpha(0.94f));
        AddImage(Place(row, "Icon", new Vector2(-360, 0), new Vector2(130, 114)), platform.GetSprite(icon), Color.White);
        Text(row, "Caption", key, FONT_BUTTON, 36, Ink, new Vector2(10, 36), new Vector2(560, 50)).Alignment =
            DoubleTake.Engine.UI.Fonts.TextAlignment.MiddleLeft;
        var barPosition = new Vector2(60, -22);
        var barSize = new Vector2(640, 56);
        var slider = Bar(row, platform, fill, barPosition, barSize);
        // The count takes the bar's own position and size, so the number lies over the bar; it is
        // added after it to draw on top.
        count = BarCount(row, "Text", barPosition, barSize);
        return slider;
    }

    private static void BuildTaskBox(VictoryPanel panel, SceneObject root, GamePlatform platform)
    {
        var task = Place(root, "TaskComplete", new Vector2(0, -400), new Vector2(880, 170));
        var image = AddImage(task, platform.GetSprite("panel_white"), Cream, raycast: true);
        // The whole card is the button: its image takes the presses and is also the graphic the
        // button tints. No click handler is attached here.
        task.AddComponent<Button>().TargetGraphic = image;
        // The group lets the card's alpha be changed as one, with its icon, texts and bar.
        task.AddComponent<TransparencyGroup>();
        AddImage(Place(task, "Icon", new Vector2(-360, 0), new Vector2(110, 110)), platform.GetSprite("icon_tasks"), Color.White);
        AddLabel(Place(task, "name", new Vector2(-20, 38), new Vector2(560, 60)), "", FONT_BUTTON, 38, Ink,
            DoubleTake.Engine.UI.Fonts.TextAlignment.MiddleLeft);
        var barPosition = new Vector2(-20, -30);
        var barSize = new Vector2(560, 50);
        // The bar sits at zero because its holder "Slider" is already at barPosition, while
        // "slideText" is a child of the card itself and needs the full offset.
        Bar(Place(task, "Slider", barPosition, barSize), platform, "bar_fill_green", Vector2.Zero, barSize);
        BarCount(task, "slideText", barPosition, barSize);
        // The mark covers x from 290 to 410, clear of the bar, which ends at -20 + 280 = 260. It
        // starts hidden, as does the card.
        var ok = Place(task, "Ok", new Vector2(350, 0), new Vector2(120, 120));
        AddImage(ok, platform.GetSprite("btn_round_green"), Color.White);
        Text(ok, "Text", "common_ok", FONT_TITLE, 40, Color.White, Vector2.Zero, new Vector2(110, 70));
        ok.SetActive(false);
        task.SetActive(false);
        panel.m_taskComplete = task;
    }

    private static void BuildButtons(VictoryPanel panel, SceneObject root, GamePlatform platform)
    {
        // The three forward buttons all fill this row at its centre. Only "NextLevelMain" starts
        // active, and whoever shows another has to hide it, or they lie on top of each other.
        var row = Place(root, "Btn", new Vector2(0, -622), new Vector2(ForwardSize.X, ForwardSize.Y));

        var main = ForwardButton(row, "NextLevelMain", platform, "btn_orange");
        var node = Stretch(main, "Node");
        var caption = AddLabel(Stretch(node, "Text"), "", FONT_TITLE, 64, Color.White);
        // Moving the left edge in by 90 shifts the middle of the text area 45 to the right, away
        // from the play icon.
        caption.Owner.Rect.OffsetMin = new Vector2(90, 0);
        caption.Shadow = new TextShadow(Ink.WithAlpha(0.3f), new Vector2(0, -4));
        AddImage(Place(node, "Play", new Vector2(-230, 4), new Vector2(96, 96)), platform.GetSprite("icon_play"), Color.White);
        // The tag spans x from 155 to 345 and y from 50 to 122 on a button that ends at 330 and
        // 90, so it juts out of the upper right corner.
        var hard = Place(node, "Hard", new Vector2(250, 86), new Vector2(190, 72));
        AddImage(hard, platform.GetSprite("panel_white"), Pink);
        Text(hard, "Text", "main_hard", FONT_BUTTON, 38, Color.White, Vector2.Zero, new Vector2(180, 64));
        hard.SetActive(false);
        panel.m_nextLevelMain = main;

        var special = ForwardButton(row, "NextLevelSpecial", platform, "btn_pink");
        Caption(special, platform, "level_special_title", "icon_play");
        special.SetActive(false);
        panel.m_nextLevelSpecial = special;

        var step = ForwardButton(row, "NextStepBtn", platform, "btn_green");
        Caption(step, platform, "victory_reward", "icon_gift");
        step.SetActive(false);
        panel.m_nextStepBtn = step;

        // Home hangs on the root and not in the row, so it stays whichever forward button is
        // shown. No field of the panel is set for it.
        var home = TextButton(root, "HomeBtn", platform, "btn_blue", "common_home", new Vector2(0, -830), new Vector2(420, 124));
        ButtonIcon(home, platform, "icon_home", -130, 72);
    }

    private static SceneObject ForwardButton(SceneObject row, string name, GamePlatform platform, string sprite)
    {
        var button = Place(row, name, Vector2.Zero, ForwardSize);
        // The image must be a raycast target for the button to receive presses, and it is the one
        // that shows the button's state.
        var image = AddImage(button, platform.GetSprite(sprite), Color.White, raycast: true);
        button.AddComponent<Button>().TargetGraphic = image;
        return button;
    }

    private static void Caption(SceneObject button, GamePlatform platform, string key, string icon)
    {
        var caption = Text(button, "Text", key, FONT_TITLE, 60, Color.White, Vector2.Zero, ForwardSize);
        caption.Shadow = new TextShadow(Ink.WithAlpha(0.3f), new Vector2(0, -4));
        // Stretching ties the text to the button's rectangle, so the two stay the same size.
        caption.Owner.Rect.Stretch();
        ButtonIcon(button, platform, icon, -230, 96);
    }

    private static void Picture(SceneObject parent, string name, Vector2 size)
    {
        var picture = Place(parent, name, Vector2.Zero, size);
        // The picture starts without a texture, so the coloured back is what lies behind it until
        // one is set. It takes no presses.
        picture.AddComponent<RawImage>().RaycastTarget = false;
    }
}

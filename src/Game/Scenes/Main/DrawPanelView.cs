/*
 * Builds the spin wheel's dialog at once, with no lazy step, in an order that decides what lies
 * over what: wheel, markers, buttons, countdown, and last a clear mask over the whole panel. Just
 * the table inside the wheel is handed over for turning; glow, hub and pointer are its siblings
 * and stand still. Alternative states, such as the icons of a segment or the three faces of the
 * spin button, are stacked in one place and told apart by object names, many of them constants
 * shared with DrawPanel.
 */
using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.LevelEndUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the spin wheel: the wheel "Wheel/Table" with a reward in each of its eight segments, the
/// pointer and hub over it, the three video-spin markers, the spin buttons in "Root/Btn" and the day's countdown.
/// </summary>
internal static class DrawPanelView
{
    private static readonly Vector2 CardSize = new(980, 1600);
    private const float WHEEL_SIZE = 760;
    /// <summary>
    /// Distance from the wheel's centre to the centre of a reward; it must stay below half of
    /// WHEEL_SIZE, 380, with room for the item itself.
    /// </summary>
    private const float LABEL_RADIUS = 256;
    private const int SEGMENTS = 8;

    public static DrawPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<DrawPanel>(canvas, nameof(DrawPanel));
        var root = Dialog(panel, platform, "spin_title", CardSize);
        BuildWheel(panel, root, platform);
        BuildMarkers(panel, root, platform);
        BuildButtons(panel, root, platform);

        var clock = Place(root, "Time", new Vector2(0, -(CardSize.Y / 2) + 90), new Vector2(640, 84));
        AddImage(clock, platform.GetSprite("panel_white"), Sky.WithAlpha(0.35f));
        Text(clock, "Caption", "spin_next_free", FONT_BUTTON, 36, Ink, new Vector2(-110, 0), new Vector2(400, 70)).Alignment = TextAlignment.MiddleRight;
        panel.m_TimeText = Value(clock, "Text", FONT_TITLE, 40, Ink, new Vector2(220, 0), new Vector2(200, 70));
        panel.m_TimeText.Alignment = TextAlignment.MiddleLeft;

        // Over the whole panel, the close button included: nothing is pressed while the wheel turns.
        var mask = Cover(panel.Owner, "InSpinMask");
        // An alpha of 0 keeps the mask invisible while it still takes the presses, so it blocks
        // input whenever it is active.
        AddImage(mask, null, Color.White.WithAlpha(0f), raycast: true);
        panel.m_InSpinMask = mask;
        return panel;
    }

    private static void BuildWheel(DrawPanel panel, SceneObject root, GamePlatform platform)
    {
        var wheel = Place(root, "Wheel", new Vector2(0, 170), new Vector2(WHEEL_SIZE, WHEEL_SIZE));
        AddImage(Place(wheel, "Glow", Vector2.Zero, new Vector2(WHEEL_SIZE + 160, WHEEL_SIZE + 160)), platform.GetSprite("hint_spotlight"), Gold.WithAlpha(0.45f));
        // The rewards are children of the table, so they turn along with it.
        var table = Place(wheel, "Table", Vector2.Zero, new Vector2(WHEEL_SIZE, WHEEL_SIZE));
        AddImage(table, platform.GetSprite("wheel"), Color.White);
        var rewards = Stretch(table, "Rewards");
        for (var i = 0; i < SEGMENTS; i++)
        {
            // Record i stops under the pointer at (i + 1) × 45°; the wheel turns anticlockwise as its angle grows.
            var degrees = (i + 1) * 360f / SEGMENTS;
            // Sine gives x and cosine gives y, so the angle runs clockwise from the top. Item 0 at
            // 45° lands at about (181, 181), item 1 at 90° on the right at (256, 0), and item 7 at
            // 360° at the top, under the pointer of an unturned wheel.
            var radians = degrees * MathF.PI / 180f;
            var item = Place(rewards, "Item" + i, new Vector2(LABEL_RADIUS * MathF.Sin(radians), LABEL_RADIUS * MathF.Cos(radians)), new Vector2(170, 190));
            // Turning the item clockwise by its own angle points its head outwards. Once the table
            // has turned by the same angle the other way, the item stands upright under the
            // pointer.
            item.Rect.LocalRotation = -degrees;
            // The three icons share one spot and start active, so filling a segment means leaving
            // on just the one that fits its reward.
            AddImage(Place(item, DrawPanel.ICON_GOLD, new Vector2(0, 30), new Vector2(104, 104)), platform.GetSprite("icon_coin"), Color.White);
            AddImage(Place(item, DrawPanel.ICON_HINT, new Vector2(0, 30), new Vector2(104, 104)), platform.GetSprite("icon_hint"), Color.White);
            AddImage(Place(item, DrawPanel.ICON_BOX, new Vector2(0, 30), new Vector2(128, 112)), platform.GetSprite("chest_closed"), Color.White);
            var nums = Value(item, "nums", FONT_TITLE, 46, Ink, new Vector2(0, -56), new Vector2(170, 60));
            nums.Outline = new TextOutline(Color.White.WithAlpha(0.9f), 4);
        }
        panel.m_Reward = rewards;
        panel.m_RotateTableTrans = table.Rect;
        AddImage(Place(wheel, "Hub", Vector2.Zero, new Vector2(180, 180)), platform.GetSprite("wheel_hub"), Color.White);
        var pointer = Place(wheel, "Pointer", new Vector2(0, (WHEEL_SIZE / 2) + 10), new Vector2(110, 146));
        AddImage(pointer, platform.GetSprite("wheel_pointer"), Color.White);
    }

    private static void BuildMarkers(DrawPanel panel, SceneObject root, GamePlatform platform)
    {
        var nums = Place(root, "DateNums", new Vector2(0, -300), new Vector2(700, 110));
        var content = Place(nums, "Content", Vector2.Zero, new Vector2(700, 110));
        Text(content, "Caption", "spin_more", FONT_BUTTON, 36, Ink, new Vector2(-220, 0), new Vector2(260, 80)).Alignment = TextAlignment.MiddleRight;
        // One spin of the day is the free one, so there is one marker fewer than SPINS_A_DAY. They
        // stand at x = -20, 100 and 220, which leaves 24 between marks of 96.
        for (var i = 0; i < DrawPanel.SPINS_A_DAY - 1; i++)
        {
            var marker = Place(content, "Marker" + i, new Vector2(-20 + (i * 120), 0), new Vector2(96, 96));
            var can = Stretch(marker, "can");
            AddImage(can, platform.GetSprite("btn_round_orange"), Color.White);
            AddImage(Place(can, "Icon", Vector2.Zero, new Vector2(56, 56)), platform.GetSprite("icon_video"), Color.White);
            // Each marker holds both its looks, "can" for a spin still to be had and "Over" for
            // one that is gone, and starts with the first.
            var over = Stretch(marker, "Over");
            AddImage(over, platform.GetSprite("btn_round_grey"), Color.White);
            AddImage(Place(over, "Icon", Vector2.Zero, new Vector2(50, 50)), platform.GetSprite("icon_video"), Color.White.WithAlpha(0.5f));
            over.SetActive(false);
        }
        // The message is a sibling of "Content" and not its child, so the caption and markers can
        // be hidden as one while it shows.
        var usedUp = Text(nums, "DateCountOver", "spin_used_up", FONT_BUTTON, 40, Ink, Vector2.Zero, new Vector2(700, 90));
        usedUp.Owner.SetActive(false);
        panel.m_DateNums = nums;
    }

    private static void BuildButtons(DrawPanel panel, SceneObject root, GamePlatform platform)
    {
        // The free spin, the video spin and the notice fill the same place, so one of them should
        // be active at a time. The free spin is the one left on here.
        var row = Place(root, "Btn", new Vector2(0, -480), new Vector2(600, 160));
        TextButton(row, DrawPanel.FREE_SPIN, platform, "btn_green", "spin_free", Vector2.Zero, new Vector2(560, 150));
        var ads = TextButton(row, DrawPanel.ADS_SPIN, platform, "btn_orange", "spin_more", Vector2.Zero, new Vector2(560, 150));
        ButtonIcon(ads, platform, "icon_video", -180);
        NotReadyMark(ads, platform);
        ads.SetActive(false);
        var over = Place(row, DrawPanel.COUNT_OVER, Vector2.Zero, new Vector2(560, 150));
        AddImage(over, platform.GetSprite("btn_grey"), Color.White);
        Text(over, "Text", "spin_come_back", FONT_BUTTON, 44, Color.White, Vector2.Zero, new Vector2(520, 130));
        over.SetActive(false);
        panel.m_Btn = row;
    }
}

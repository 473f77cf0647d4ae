/*
 * Builds the gold offer from the outside in: panel, dialog, list, then the single row that holds
 * everything the offer shows. Build keeps three references on the panel (the row, its button and
 * the count badge), and the caller gets the panel back only after they are set. The gold amount
 * and the badge's number start empty and are not stored, so their object names matter to code that
 * looks them up. Later siblings are drawn over earlier ones, so the glow is placed before the
 * coins.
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
/// The object tree of the gold offer: a pile of coins, the free gold's amount and the video button with the badge
/// of claims left today, in the row "Root/List/Free".
/// </summary>
internal static class GetGoldPanelView
{
    public static GetGoldPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<GetGoldPanel>(canvas, nameof(GetGoldPanel));
        var root = Dialog(panel, platform, "gold_title", new Vector2(900, 1000));
        var list = Place(root, "List", new Vector2(0, -70), new Vector2(800, 680));

        var free = Place(list, "Free", Vector2.Zero, new Vector2(800, 680));
        AddImage(free, platform.GetSprite("panel_inner"), Color.White);
        AddImage(Place(free, "Glow", new Vector2(0, 175), new Vector2(380, 380)), platform.GetSprite("hint_spotlight"), Gold.WithAlpha(0.5f));
        CoinPile(free, platform, new Vector2(0, 175));
        var amount = AddLabel(Place(free, "Gold", new Vector2(0, -20), new Vector2(400, 110)), "", FONT_TITLE, 96, Gold);
        amount.Outline = new TextOutline(Ink.WithAlpha(0.7f), 5);
        Text(free, "Description", "gold_free_description", FONT_BODY, 38, Ink, new Vector2(0, -115), new Vector2(700, 70));

        var button = TextButton(free, "FreeBtn", platform, "btn_green", "gold_free", new Vector2(0, -240), new Vector2(560, 150));
        ButtonIcon(button, platform, "icon_video", -170);
        panel.m_freeBtn = button.GetComponent<Button>();
        // The button is 560 by 150, so its upper right corner lies at (280, 75) from its centre. A
        // 76-wide badge centred at (262, 62) therefore reaches 20 past the right edge and 25 past
        // the top.
        var badge = Place(button, "Count", new Vector2(262, 62), new Vector2(76, 76));
        AddImage(badge, platform.GetSprite("btn_round_pink"), Color.White);
        Value(badge, "Text", FONT_TITLE, 44, Color.White, new Vector2(0, 2), new Vector2(70, 70));
        panel.m_freeCount = badge;

        NotReadyMark(free, platform, over: button);
        panel.m_freeNode = free;
        return panel;
    }

    // Coins stacked a little askew, the way a pile of gold is drawn.
    private static void CoinPile(SceneObject parent, GamePlatform platform, Vector2 centre)
    {
        // Offsets from the centre, bottom row first, so that the upper coins overlap the lower
        // ones. With the centre at (0, 175), the last coin lands at (0, 263).
        Vector2[] places = [new(-95, -35), new(95, -35), new(0, -45), new(-48, 28), new(48, 28), new(0, 88)];
        for (var i = 0; i < places.Length; i++)
        {
            var coin = Place(parent, "Coin" + i, centre + places[i], new Vector2(130, 130));
            // The tilt cycles through -8, 0 and 8 degrees; coin 3, for example, gives 3 % 3 - 1 =
            // -1 and so -8.
            coin.Rect.LocalRotation = (i % 3 - 1) * 8f;
            AddImage(coin, platform.GetSprite("icon_coin"), Color.White);
        }
    }
}

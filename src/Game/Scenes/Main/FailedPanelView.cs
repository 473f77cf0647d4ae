/*
 * Builds the out-of-lives dialog when LazyPanel runs the callback that Build gives it. The
 * progress text and the gold price are stored in the panel's fields because their values are set
 * later, while the buttons are known by their object names.
 */
using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.LevelEndUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the out-of-lives dialog: the progress so far, continue for gold, skip with a video, retry.</summary>
internal static class FailedPanelView
{
    public static FailedPanel Build(SceneObject canvas, GamePlatform platform) =>
        LazyPanel<FailedPanel>(canvas, nameof(FailedPanel), panel => Fill(panel, platform));

    private static void Fill(FailedPanel panel, GamePlatform platform)
    {
        var root = Dialog(panel, platform, "failed_title", new Vector2(900, 1120), closeButton: false);
        for (var i = 0; i < 3; i++)
        {
            // The hearts stand at x = -130, 0 and 130, and the middle one is raised by 20 to form
            // a slight arch.
            AddImage(Place(root, "Heart" + i, new Vector2((i - 1) * 130, 300 + (i == 1 ? 20 : 0)), new Vector2(120, 120)),
                platform.GetSprite("icon_heart_lost"), Color.White);
        }
        panel.m_completedText = Value(root, "Completed", FONT_BODY, 40, Ink, new Vector2(0, 170), new Vector2(760, 110));

        var gold = TextButton(root, "ContinueGoldBtn", platform, "btn_orange", "failed_continue_gold", new Vector2(0, 10), new Vector2(640, 160));
        // Pulls the caption's right edge in by 170 to make room for the price on the right of the
        // button. It relies on TextButton naming its label "Text".
        gold.Find("Text")!.Rect.OffsetMax = new Vector2(-170, 0);
        var price = Place(gold, "Price", new Vector2(200, 0), new Vector2(220, 100));
        AddImage(price, platform.GetSprite("panel_white"), Ink.WithAlpha(0.18f));
        AddImage(Place(price, "Icon", new Vector2(-62, 0), new Vector2(76, 76)), platform.GetSprite("icon_coin"), Color.White);
        panel.m_costGold = Value(price, "Text", FONT_TITLE, 48, Color.White, new Vector2(30, 0), new Vector2(120, 80));

        var skip = TextButton(root, "SkipLevel", platform, "btn_purple", "failed_skip_level", new Vector2(0, -180), new Vector2(640, 160));
        // The icon and the mark are children of the skip button, so they move and hide with it.
        ButtonIcon(skip, platform, "icon_video", -210);
        NotReadyMark(skip, platform);
        TextButton(root, "RetryBtn", platform, "btn_green", "failed_retry", new Vector2(0, -370), new Vector2(640, 160));
    }
}

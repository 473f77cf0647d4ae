using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the out-of-lives dialog: retry, continue for gold, or skip with a video.</summary>
internal static class FailedPanelView
{
    public static FailedPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<FailedPanel>(canvas, nameof(FailedPanel));
        var root = Dialog(panel, platform, "failed_title", new Vector2(900, 1000), closeButton: false);
        panel.m_completedText = Value(root, "Completed", FONT_BODY, 40, Ink, new Vector2(0, 230), new Vector2(760, 140));
        var gold = TextButton(root, "ContinueGoldBtn", platform, "btn_orange", "failed_continue_gold", new Vector2(0, 40), new Vector2(600, 150));
        gold.Find("Text")!.Rect.OffsetMax = new Vector2(-150, 0);
        var price = Place(gold, "Price", new Vector2(190, 0), new Vector2(200, 80));
        AddImage(Place(price, "Icon", new Vector2(-50, 0), new Vector2(64, 64)), platform.GetSprite("icon_coin"), Color.White);
        panel.m_costGold = Value(price, "Text", FONT_BUTTON, 44, Color.White, new Vector2(30, 0), new Vector2(100, 70));
        var skip = TextButton(root, "SkipLevel", platform, "btn_purple", "failed_skip_level", new Vector2(0, -150), new Vector2(600, 150));
        NotReadyMark(skip, platform);
        TextButton(root, "RetryBtn", platform, "btn_green", "failed_retry", new Vector2(0, -340), new Vector2(600, 150));
        return panel;
    }
}

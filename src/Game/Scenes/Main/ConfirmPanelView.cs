using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the leave-level question: keep playing, skip with a video, or quit.</summary>
internal static class ConfirmPanelView
{
    public static ConfirmPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<ConfirmPanel>(canvas, nameof(ConfirmPanel));
        var root = Dialog(panel, platform, "confirm_title", new Vector2(900, 940), closeButton: false);
        panel.m_description = Value(root, "Description", FONT_BODY, 40, Ink, new Vector2(0, 200), new Vector2(760, 140));
        TextButton(root, "ContinueBtn", platform, "btn_green", "confirm_stay", new Vector2(0, 20), new Vector2(600, 150));
        var skip = TextButton(root, "SkipLevel", platform, "btn_purple", "failed_skip_level", new Vector2(0, -160), new Vector2(600, 150));
        NotReadyMark(skip, platform);
        TextButton(root, "QuitBtn", platform, "btn_grey", "confirm_quit", new Vector2(0, -340), new Vector2(600, 150));
        return panel;
    }
}

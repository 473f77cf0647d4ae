/*
 * Builds the leave-level dialog when LazyPanel runs the callback that Build gives it. The
 * description is the one part stored in a field, as its text is set later; the buttons are known
 * by their object names, so a rename must be matched wherever they are looked up.
 */
using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.LevelEndUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the leave-level question: keep playing, skip with a video, or quit.</summary>
internal static class ConfirmPanelView
{
    public static ConfirmPanel Build(SceneObject canvas, GamePlatform platform) =>
        LazyPanel<ConfirmPanel>(canvas, nameof(ConfirmPanel), panel => Fill(panel, platform));

    private static void Fill(ConfirmPanel panel, GamePlatform platform)
    {
        var root = Dialog(panel, platform, "confirm_title", new Vector2(900, 960), closeButton: false);
        panel.m_description = Value(root, "Description", FONT_BODY, 40, Ink, new Vector2(0, 210), new Vector2(760, 140));
        // The three buttons are 160 high and stand 190 apart, at 30, -160 and -350, which leaves
        // gaps of 30.
        var stay = TextButton(root, "ContinueBtn", platform, "btn_green", "confirm_stay", new Vector2(0, 30), new Vector2(640, 160));
        ButtonIcon(stay, platform, "icon_play", -210);
        var skip = TextButton(root, "SkipLevel", platform, "btn_purple", "failed_skip_level", new Vector2(0, -160), new Vector2(640, 160));
        ButtonIcon(skip, platform, "icon_video", -210);
        // The mark belongs to the skip button since that choice depends on a video.
        NotReadyMark(skip, platform);
        SecondaryButton(root, "QuitBtn", platform, "confirm_quit", Ink, new Vector2(0, -350), new Vector2(640, 160));
    }
}

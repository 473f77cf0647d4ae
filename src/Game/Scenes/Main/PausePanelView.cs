using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.MainUi;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the pause dialog: resume, or home through the confirmation.</summary>
internal static class PausePanelView
{
    public static PausePanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<PausePanel>(canvas, nameof(PausePanel));
        var root = Dialog(panel, platform, "pause_title", new Vector2(860, 700));
        TextButton(root, "ContinueBtn", platform, "btn_green", "pause_resume", new Vector2(0, 40), new Vector2(560, 150));
        TextButton(root, "HomeBtn", platform, "btn_orange", "pause_home", new Vector2(0, -160), new Vector2(560, 150));
        return panel;
    }
}

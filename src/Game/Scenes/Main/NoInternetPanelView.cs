using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the no-connection notice: a message and a retry button, no way around it.</summary>
internal static class NoInternetPanelView
{
    public static NoInternetPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<NoInternetPanel>(canvas, nameof(NoInternetPanel));
        var root = Dialog(panel, platform, "no_internet_title", new Vector2(880, 640), closeButton: false);
        Text(root, "Description", "no_internet_description", FONT_BODY, 40, Ink, new Vector2(0, 40), new Vector2(740, 180));
        TextButton(root, "RetryBtn", platform, "btn_orange", "common_retry", new Vector2(0, -170), new Vector2(520, 150));
        return panel;
    }
}

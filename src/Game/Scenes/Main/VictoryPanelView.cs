using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the victory: for now the level's name with stars, and the next-level and home buttons.</summary>
internal static class VictoryPanelView
{
    public static VictoryPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<VictoryPanel>(canvas, nameof(VictoryPanel));
        var root = Dialog(panel, platform, "victory_title", new Vector2(900, 980), closeButton: false);
        panel.m_levelName = Value(root, "Level", FONT_BUTTON, 52, Ink, new Vector2(0, 230), new Vector2(760, 90));
        for (var i = 0; i < 3; i++)
        {
            var lift = i == 1 ? 30 : 0;
            AddImage(Place(root, "Star" + i, new Vector2((i - 1) * 190, 60 + lift), new Vector2(170, 170)), platform.GetSprite("star_full"), Color.White);
        }
        TextButton(root, "NextBtn", platform, "btn_orange", "victory_next", new Vector2(0, -160), new Vector2(600, 150));
        TextButton(root, "HomeBtn", platform, "btn_blue", "common_home", new Vector2(0, -340), new Vector2(600, 150));
        return panel;
    }
}

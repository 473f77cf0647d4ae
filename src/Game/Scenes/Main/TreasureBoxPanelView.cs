using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the treasure box: for now a placeholder that leads on.</summary>
internal static class TreasureBoxPanelView
{
    public static TreasureBoxPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<TreasureBoxPanel>(canvas, nameof(TreasureBoxPanel));
        var root = Dialog(panel, platform, "treasure_title", new Vector2(880, 760), closeButton: false);
        AddImage(Place(root, "Chest", new Vector2(0, 60), new Vector2(256, 224)), platform.GetSprite("chest_open"), DoubleTake.Engine.Graphics.Color.White);
        TextButton(root, "ContinueBtn", platform, "btn_orange", "common_continue", new Vector2(0, -220), new Vector2(520, 150));
        return panel;
    }
}

using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the special level's gifts: for now a placeholder that leads on to the victory.</summary>
internal static class BonusPanelView
{
    public static BonusPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<BonusPanel>(canvas, nameof(BonusPanel));
        var root = Dialog(panel, platform, "bonus_title", new Vector2(880, 700), closeButton: false);
        AddImage(Place(root, "Gift", new Vector2(0, 70), new Vector2(180, 180)), platform.GetSprite("icon_gift"), DoubleTake.Engine.Graphics.Color.White);
        TextButton(root, "ContinueBtn", platform, "btn_orange", "common_continue", new Vector2(0, -190), new Vector2(520, 150));
        return panel;
    }
}

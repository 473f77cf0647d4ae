using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the reward effect: a coin with the amount in the middle and the counter at the top, over a
/// light veil that holds the taps while it plays. No opening animation: it must never be caught closing.
/// </summary>
internal static class GoldCollectPanelView
{
    public static GoldCollectPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<GoldCollectPanel>(canvas, nameof(GoldCollectPanel));
        var owner = panel.Owner;
        AddImage(Stretch(owner, "Mask"), null, Ink.WithAlpha(0.3f), raycast: true);
        var root = new SceneObject("Root", owner);
        root.Rect.SizeDelta = new Vector2(600, 400);
        AddImage(Place(root, "Coin", new Vector2(0, 60), new Vector2(220, 220)), platform.GetSprite("icon_coin"), Color.White);
        panel.m_goldAdd = Value(root, "Add", FONT_TITLE, 80, Gold, new Vector2(0, -120), new Vector2(500, 110));
        panel.m_goldAdd.Outline = new DoubleTake.Engine.UI.TextOutline(Ink.WithAlpha(0.6f), 4);
        panel.m_goldCount = GoldPill(owner, "Gold", platform, new Vector2(-330, 860), asButton: false);
        return panel;
    }
}

using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the task reward effect: a small note of the gold gained, which takes no taps.</summary>
internal static class GoldCollectPanel1View
{
    public static GoldCollectPanel1 Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<GoldCollectPanel1>(canvas, nameof(GoldCollectPanel1));
        var root = Place(panel.Owner, "Root", new Vector2(0, 700), new Vector2(360, 110));
        AddImage(root, platform.GetSprite("panel_white"), Color.White.WithAlpha(0.95f));
        AddImage(Place(root, "Icon", new Vector2(-120, 0), new Vector2(84, 84)), platform.GetSprite("icon_coin"), Color.White);
        panel.m_goldAdd = Value(root, "Add", FONT_TITLE, 56, Ink, new Vector2(40, 0), new Vector2(220, 90));
        return panel;
    }
}

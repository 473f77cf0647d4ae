using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the spin wheel: for now a placeholder dialog.</summary>
internal static class DrawPanelView
{
    public static DrawPanel Build(SceneObject canvas, GamePlatform platform) =>
        MainUi.ComingSoon<DrawPanel>(canvas, platform, nameof(DrawPanel), "spin_title", "wheel", new Vector2(200, 200));
}

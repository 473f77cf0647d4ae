using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the lucky draw: for now a placeholder dialog.</summary>
internal static class LuckyDrawPanelView
{
    public static LuckyDrawPanel Build(SceneObject canvas, GamePlatform platform) =>
        MainUi.ComingSoon<LuckyDrawPanel>(canvas, platform, nameof(LuckyDrawPanel), "draw_title", "card_back", new Vector2(144, 200));
}

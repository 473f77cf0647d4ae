using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the gold offers: for now a placeholder dialog.</summary>
internal static class GetGoldPanelView
{
    public static GetGoldPanel Build(SceneObject canvas, GamePlatform platform) =>
        MainUi.ComingSoon<GetGoldPanel>(canvas, platform, nameof(GetGoldPanel), "gold_title");
}

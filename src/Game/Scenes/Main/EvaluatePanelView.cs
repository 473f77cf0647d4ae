using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the rating request: for now a placeholder dialog.</summary>
internal static class EvaluatePanelView
{
    public static EvaluatePanel Build(SceneObject canvas, GamePlatform platform) =>
        MainUi.ComingSoon<EvaluatePanel>(canvas, platform, nameof(EvaluatePanel), "evaluate_title", "star_full", new Vector2(200, 200));
}

using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the journey list: for now a placeholder dialog.</summary>
internal static class JourneyPanelView
{
    public static JourneyPanel Build(SceneObject canvas, GamePlatform platform) =>
        MainUi.ComingSoon<JourneyPanel>(canvas, platform, nameof(JourneyPanel), "journey_title", "flag_reward", new Vector2(200, 200));
}

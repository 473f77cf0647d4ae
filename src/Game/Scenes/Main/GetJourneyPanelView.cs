using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the journey reward: for now a placeholder that leads on.</summary>
internal static class GetJourneyPanelView
{
    public static GetJourneyPanel Build(SceneObject canvas, GamePlatform platform) =>
        MainUi.LeadOn<GetJourneyPanel>(canvas, platform, nameof(GetJourneyPanel), "get_journey_title", "flag_reward", new Vector2(200, 200));
}

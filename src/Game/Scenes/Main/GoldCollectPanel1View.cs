using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.LevelEndUi;
using static DoubleTake.Game.Scenes.Main.MainUi;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the task reward effect: the glow and the coins over the task list, flying to the counter at the
/// top. It takes no taps, so that further tasks can be claimed while it plays.
/// </summary>
internal static class GoldCollectPanel1View
{
    public static GoldCollectPanel1 Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<GoldCollectPanel1>(canvas, nameof(GoldCollectPanel1));
        CoinEffect(panel, platform, new Vector2(0, 100));
        return panel;
    }
}

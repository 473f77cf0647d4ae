using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the treasure box: for now a placeholder that leads on.</summary>
internal static class TreasureBoxPanelView
{
    public static TreasureBoxPanel Build(SceneObject canvas, GamePlatform platform) =>
        MainUi.LeadOn<TreasureBoxPanel>(canvas, platform, nameof(TreasureBoxPanel), "treasure_title", "chest_open", new Vector2(256, 224));
}

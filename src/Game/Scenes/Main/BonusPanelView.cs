using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the special level's gifts: for now a placeholder that leads on to the victory.</summary>
internal static class BonusPanelView
{
    public static BonusPanel Build(SceneObject canvas, GamePlatform platform) =>
        MainUi.LeadOn<BonusPanel>(canvas, platform, nameof(BonusPanel), "bonus_title", "icon_gift", new Vector2(180, 180));
}

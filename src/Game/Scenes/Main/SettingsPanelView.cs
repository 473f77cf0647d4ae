using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the settings: for now a placeholder dialog.</summary>
internal static class SettingsPanelView
{
    public static SettingsPanel Build(SceneObject canvas, GamePlatform platform) =>
        MainUi.ComingSoon<SettingsPanel>(canvas, platform, nameof(SettingsPanel), "settings_title", "icon_gear", new Vector2(200, 200));
}

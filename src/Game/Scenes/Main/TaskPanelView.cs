using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the daily tasks: for now a placeholder dialog.</summary>
internal static class TaskPanelView
{
    public static TaskPanel Build(SceneObject canvas, GamePlatform platform) =>
        MainUi.ComingSoon<TaskPanel>(canvas, platform, nameof(TaskPanel), "task_title", "icon_tasks", new Vector2(200, 200));
}

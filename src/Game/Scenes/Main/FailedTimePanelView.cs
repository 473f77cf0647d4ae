using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the five-second offer to go on with a video.</summary>
internal static class FailedTimePanelView
{
    public static FailedTimePanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<FailedTimePanel>(canvas, nameof(FailedTimePanel));
        var root = Dialog(panel, platform, "failed_time_title", new Vector2(880, 700), closeButton: false);
        AddImage(Place(root, "Heart", new Vector2(0, 70), new Vector2(180, 180)), platform.GetSprite("icon_heart"), DoubleTake.Engine.Graphics.Color.White);
        var ads = TextButton(root, "AdsBtn", platform, "btn_green", "failed_time_continue", new Vector2(0, -170), new Vector2(660, 150));
        NotReadyMark(ads, platform);
        panel.m_AdsBtn = ads;
        return panel;
    }
}

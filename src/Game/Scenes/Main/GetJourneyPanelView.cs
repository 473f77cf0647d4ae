using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the journey reward: for now a placeholder that leads on.</summary>
internal static class GetJourneyPanelView
{
    public static GetJourneyPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<GetJourneyPanel>(canvas, nameof(GetJourneyPanel));
        var root = Dialog(panel, platform, "get_journey_title", new Vector2(880, 640), closeButton: false);
        AddLabel(Place(root, "Note", new Vector2(0, 40), new Vector2(740, 160)), COMING_SOON, FONT_BODY, 40, Ink.WithAlpha(0.8f));
        TextButton(root, "ContinueBtn", platform, "btn_orange", "common_continue", new Vector2(0, -170), new Vector2(520, 150));
        return panel;
    }
}

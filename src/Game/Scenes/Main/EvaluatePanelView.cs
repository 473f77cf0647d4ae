/*
 * Builds the rating dialog when LazyPanel runs the callback that Build gives it. Each star is a
 * button with an empty face and a filled image over it, and the filled images go into the panel's
 * m_stars, so a score can be shown by switching them on or off.
 */
using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the rating request: the question, five star buttons (all filled to start with) and submit.</summary>
internal static class EvaluatePanelView
{
    private static readonly Vector2 CardSize = new(900, 900);

    public static EvaluatePanel Build(SceneObject canvas, GamePlatform platform) =>
        LazyPanel<EvaluatePanel>(canvas, nameof(EvaluatePanel), panel => Fill(panel, platform));

    private static void Fill(EvaluatePanel panel, GamePlatform platform)
    {
        var root = Dialog(panel, platform, "evaluate_title", CardSize);
        HangTitle(root, CardSize);
        Text(root, "Description", "evaluate_description", FONT_BODY, 40, Ink, new Vector2(0, 120), new Vector2(760, 70));
        for (var i = 0; i < EvaluatePanel.FULL_SCORE; i++)
        {
            // The offset of 2 centres five stars: x runs from -300 to 300 in steps of 150. Another
            // FULL_SCORE would need another offset.
            var star = Place(root, "Star" + (i + 1), new Vector2((i - 2) * 150, -10), new Vector2(136, 136));
            var empty = AddImage(star, platform.GetSprite("star_empty"), Color.White, raycast: true);
            star.AddComponent<Button>().TargetGraphic = empty;
            // Added from left to right, so entry i of the list belongs to the object "Star" + (i +
            // 1).
            panel.m_stars.Add(AddImage(Stretch(star, "Full"), platform.GetSprite("star_full"), Color.White));
        }
        TextButton(root, "SubmitBtn", platform, "btn_orange", "evaluate_submit", new Vector2(0, -250), new Vector2(520, 150));
    }
}

using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.LevelUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the level board: background, top bar, flag row, the two boards in "Frame", the lives and the
/// hint button, the effects, and the notice shown when a level cannot be loaded. Drawn back to front in this order.
/// </summary>
internal static class LevelPanelView
{
    public static LevelPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var owner = Stretch(canvas, nameof(LevelPanel));
        owner.SetActive(false);
        var panel = owner.AddComponent<LevelPanel>();

        var bg = Place(owner, "Bg", Vector2.Zero, new Vector2(1080, 2400));
        AddImage(bg, platform.GetSprite("bg_level"), White, raycast: true); // takes the taps that miss everything else
        ScreenBackdrop.On(bg, new Rectangle(0, -240, 1080, 2400));
        panel.m_bg = bg;

        LevelHudView.BuildTop(panel, owner, platform);
        LevelHudView.BuildFlags(panel, owner, platform);
        var frame = Place(owner, "Frame", Vector2.Zero, new Vector2(1080, 1400));
        LevelBoardView.Build(panel, frame, platform);
        LevelEffectsView.BuildLevelEnd(panel, owner, platform);
        LevelHudView.BuildBottom(panel, owner, platform);
        LevelEffectsView.BuildTapEffects(panel, owner, platform);
        LevelEffectsView.BuildCombo(panel, owner, platform);
        LevelEffectsView.BuildGuides(panel, owner, platform);
        panel.m_loadError = LoadError(canvas, platform);
        return panel;
    }

    // Over everything, the loading mask included: the level could not be loaded, and a way home.
    private static LevelLoadErrorView LoadError(SceneObject canvas, GamePlatform platform)
    {
        var notice = Stretch(canvas, "LevelLoadError");
        AddImage(Cover(notice, "Mask"), null, Backdrop, raycast: true);
        var card = Place(notice, "Root", Vector2.Zero, new Vector2(900, 680));
        AddImage(card, platform.GetSprite("panel"), White, raycast: true);
        var view = notice.AddComponent<LevelLoadErrorView>();
        // Sized so that "This level could not be opened" stays on one line; a longer title still has room for two.
        view.m_title = Value(card, "Title", FONT_TITLE, 50, Ink, new Vector2(0, 235), new Vector2(800, 140));
        view.m_description = Value(card, "Description", FONT_BODY, 38, Ink, new Vector2(0, 100), new Vector2(780, 130));
        view.m_detail = Value(card, "Detail", FONT_BODY, 26, Ink.WithAlpha(0.6f), new Vector2(0, -25), new Vector2(780, 110));
        var home = TextButton(card, "HomeBtn", platform, "btn_orange", null, new Vector2(0, -195), new Vector2(520, 150));
        view.m_home = home.Find("Text")!.GetComponent<Label>();
        view.m_homeBtn = home.GetComponent<Button>();
        notice.SetActive(false);
        return view;
    }
}

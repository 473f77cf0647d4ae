using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the level board: for now a placeholder with the level's name, the gold, the pause button and
/// buttons that win or lose the level, until the board itself is built.
/// </summary>
internal static class LevelPanelView
{
    public static LevelPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<LevelPanel>(canvas, nameof(LevelPanel));
        var owner = panel.Owner;
        AddImage(Stretch(owner, "Bg"), platform.GetSprite("bg_level"), Color.White, raycast: true);
        var root = Stretch(owner, "Root");
        panel.m_goldCountText = GoldPill(root, "Gold", platform, new Vector2(-330, 860), asButton: false);
        IconButton(root, "PauseBtn", platform, "btn_round_blue", "icon_pause", new Vector2(440, 860), 120);
        panel.m_title = Value(root, "Title", FONT_TITLE, 72, Ink, new Vector2(0, 700), new Vector2(900, 110));

        var card = Place(root, "Card", new Vector2(0, 0), new Vector2(900, 760));
        AddImage(card, platform.GetSprite("panel"), Color.White);
        Text(card, "Hint", "level_find_differences", FONT_TITLE, 60, Ink, new Vector2(0, 230), new Vector2(800, 100));
        AddLabel(Place(card, "Note", new Vector2(0, 80), new Vector2(780, 120)), COMING_SOON, FONT_BODY, 40, Ink.WithAlpha(0.8f));
        // On the root, not the card, so that the panel finds them at "Root/WinBtn" and "Root/LoseBtn".
        TextButton(root, "WinBtn", platform, "btn_green", "level_complete", new Vector2(0, -100), new Vector2(560, 150));
        TextButton(root, "LoseBtn", platform, "btn_pink", "failed_title", new Vector2(0, -280), new Vector2(560, 150));
        return panel;
    }
}

/*
 * Builds the journey list and the detail page that covers it. Build hands Fill to LazyPanel as a
 * callback, and Fill creates the dialog, the grid with one hidden template entry, and then the
 * page. The panel receives the grid's content object and the template, from which entries can be
 * made, together with the labels and picture of the detail page. Those fields are unset until Fill
 * has run.
 */
using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.AlbumUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the journey list: a tall card with the count of places reached, the scrolling two-column list
/// "Root/List" of completed stages (picture, name, date), and the detail page of one stage over it.
/// </summary>
internal static class JourneyPanelView
{
    private static readonly Vector2 CardSize = new(1000, 1720);
    /// <summary>
    /// Two cells take 896 of the list's 940 width, so widening a cell by more than 22 would no
    /// longer leave room for two columns.
    /// </summary>
    private static readonly Vector2 Cell = new(448, 420);
    private static readonly Vector2 EntryPicture = new(408, 272);
    /// <summary>
    /// Both picture sizes have a 3:2 shape (408 by 272 and 900 by 600), so one picture fits either
    /// without distortion.
    /// </summary>
    private static readonly Vector2 InfoPicture = new(900, 600);

    public static JourneyPanel Build(SceneObject canvas, GamePlatform platform) =>
        LazyPanel<JourneyPanel>(canvas, nameof(JourneyPanel), panel => Fill(panel, platform));

    private static void Fill(JourneyPanel panel, GamePlatform platform)
    {
        var root = Dialog(panel, platform, "journey_title", CardSize);
        panel.m_count = Value(root, "Count", FONT_BUTTON, 38, Muted, new Vector2(0, 690), new Vector2(800, 60));

        var list = Grid(root, "List", new Vector2(0, -70), new Vector2(940, 1460), Cell);
        var content = list.Content!.Owner;
        panel.m_content = content;
        // The template is itself a child of the content, so code that counts or clears the
        // content's children has to allow for it.
        panel.m_template = Entry(content, platform);

        // The page hangs from the panel rather than the dialog's root and is added last, which
        // puts it over the whole card.
        BuildInfoPage(panel, platform);
    }

    // The list's entry: the stage's picture, its name and the day it was completed.
    private static SceneObject Entry(SceneObject content, GamePlatform platform)
    {
        var entry = Card(content, "Template", platform, Cell);
        var pic = AddImage(Place(entry, "Pic", new Vector2(0, 52), EntryPicture), null, Color.White);
        // Only the image component is disabled, unlike the object; a copy must enable it once its
        // sprite is set, or the picture stays invisible.
        pic.Enabled = false;
        Value(entry, "Name", FONT_TITLE, 40, Ink, new Vector2(0, -120), new Vector2(420, 56));
        Value(entry, "Date", FONT_BODY, 32, Muted, new Vector2(0, -164), new Vector2(420, 44));
        entry.SetActive(false);
        return entry;
    }

    private static void BuildInfoPage(JourneyPanel panel, GamePlatform platform)
    {
        var page = TapAwayPage(panel.Owner, "InfoPage", platform, new Vector2(980, 1000));
        // Relies on TapAwayPage creating a child called "Card"; the page's contents go there,
        // while the page's own Button below serves as the closing control.
        var card = page.Find("Card")!;
        panel.m_infoPic = AddImage(Place(card, "Pic", new Vector2(0, 120), InfoPicture), null, Color.White);
        panel.m_infoName = Value(card, "Name", FONT_TITLE, 64, Ink, new Vector2(0, -280), new Vector2(880, 90));
        var done = Text(card, "Completed", "journey_completed_on", FONT_BUTTON, 36, Muted, new Vector2(0, -360), new Vector2(600, 50));
        // Replaces the Muted colour passed to Text, so the caption differs from the date under it.
        done.Color = Green;
        panel.m_infoDate = Value(card, "Date", FONT_BODY, 38, Muted, new Vector2(0, -410), new Vector2(600, 50));
        panel.m_infoPage = page;
        panel.m_infoClose = page.GetComponent<Button>();
    }
}

/*
 * Builds the album's pages once LazyPanel runs the callback it is given, and stores in the panel's
 * fields the objects that change later. Fill makes the dialog first, since the book page takes
 * over its title and both list pages hang inside its card; the play and picture pages come
 * afterwards as children of the panel itself. The books are made here, one per entry of the
 * collection table, whereas each picture list gets just a hidden template entry. Pictures start
 * disabled and the overlay pages hidden, so the album opens on its books.
 */
using System.Numerics;
using System.Text.Json;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.AlbumUi;
using static DoubleTake.Game.Scenes.Main.LevelEndUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the picture album, a tall card with its pages: the books ("BookListPage", one cover per
/// collection of the table and a last card that is no book), one book's pictures ("PicListPage": its title, the
/// back button, two tabs and the two lists) and, over the card, the play page of a locked picture and the
/// full-size picture page.
/// </summary>
internal static class CollectionPanelView
{
    private static readonly Vector2 CardSize = new(1000, 1720);
    /// <summary>
    /// Two columns of 448 and the 24 gap of the grid make 920, which fits the 940 wide lists. A
    /// wider cell has to be checked against that width.
    /// </summary>
    private static readonly Vector2 BookCell = new(448, 500);
    private static readonly Vector2 PictureCell = new(448, 350);
    /// <summary>
    /// Thumbnails, the full picture (960 by 640) and the window of a book cover (258 by 172) share
    /// the ratio 3:2, so one texture fills each of them without distortion. Change them together.
    /// </summary>
    private static readonly Vector2 Thumbnail = new(408, 272);
    private static readonly Vector2 FullPicture = new(960, 640);

    // Book covers take the palette's colours in turn.
    private static readonly Color[] CoverColors =
    [
        Color.FromHex("#FF8A3D"), Color.FromHex("#43C08A"), Color.FromHex("#4AA3F0"),
        Color.FromHex("#FF6F91"), Color.FromHex("#9B7BEA"), Color.FromHex("#FFC83D"),
    ];

    /// <summary>
    /// Nothing of the tree is built in this method itself: Fill is passed as a callback, so m_
    /// fields of the panel are unset until LazyPanel has run it.
    /// </summary>
    public static CollectionPanel Build(SceneObject canvas, GamePlatform platform) =>
        LazyPanel<CollectionPanel>(canvas, nameof(CollectionPanel), panel => Fill(panel, platform));

    private static void Fill(CollectionPanel panel, GamePlatform platform)
    {
        // The dialog gets no close button of its own because each list page brings its own corner
        // button: a close mark on the books, a back arrow on the pictures.
        var root = Dialog(panel, platform, "collection_title", CardSize, closeButton: false);
        BuildBookPage(panel, root, platform, BookCount(platform));
        BuildPicListPage(panel, root, platform);
        BuildPlayPage(panel, platform);
        BuildPicturePage(panel, platform);
        panel.m_comingSoonPic = platform.GetSprite("coming_soon");
    }

    private static void BuildBookPage(CollectionPanel panel, SceneObject root, GamePlatform platform, int books)
    {
        // The page stretches over the card, so the title moved into it below keeps its place when
        // its local position is kept. The dialog must already have made a child named "Title", or
        // the move fails on null.
        var page = Stretch(root, "BookListPage");
        // The album's own title belongs to this page: a book's page has the book's title in its place.
        root.Find("Title")!.SetParent(page, worldPositionStays: false);
        CornerButton(page, platform, "btn_round_pink", "icon_close", right: true);
        Text(page, "Hint", "collection_books_hint", FONT_BUTTON, 38, Muted, new Vector2(0, 690), new Vector2(860, 60));
        var list = Grid(page, CollectionPanel.BOOK_LIST, new Vector2(0, -70), new Vector2(940, 1460), BookCell);
        var content = list.Content!.Owner;
        // Names count from 1 while the colours are picked from 0: k = 0 gives "Book1" and the
        // first colour, and k = 6 gives "Book7" and the first colour again. With no books the loop
        // is skipped and the list holds just the card made after it.
        for (var k = 0; k < books; k++)
        {
            Book(content, "Book" + (k + 1), platform, CoverColors[k % CoverColors.Length]);
        }
        MoreToCome(content, platform);
        panel.m_bookListPage = page;
        panel.m_bookListContent = content;
    }

    // A hard cover in its colour with a window for a picture, the book's title and its count.
    private static void Book(SceneObject content, string name, GamePlatform platform, Color color)
    {
        // The cover is 400 by 460 inside a cell of 448 by 500, which leaves a margin around it.
        // The button sits on the cell's object and tints the cover as its target graphic.
        var book = Place(content, name, Vector2.Zero, BookCell);
        var face = AddImage(Place(book, "Cover", Vector2.Zero, new Vector2(400, 460)), platform.GetSprite("book_cover"), color, raycast: true);
        book.AddComponent<Button>().TargetGraphic = face;
        var window = new Vector2(18, 92);
        var pic = Place(book, "Pic", window, new Vector2(258, 172)).AddComponent<RawImage>();
        // No texture is set here, so the image stays off and the lock, centred on the same window,
        // is what shows at first.
        pic.Enabled = false;
        AddImage(Place(book, "Lock", window, new Vector2(96, 96)), platform.GetSprite("icon_lock"), Color.White);
        var title = Value(book, "Name", FONT_TITLE, 42, Color.White, new Vector2(18, -58), new Vector2(320, 110));
        title.Outline = new TextOutline(Ink.WithAlpha(0.55f), 4);
        var count = Place(book, "Counter", new Vector2(18, -165), new Vector2(170, 64));
        AddImage(count, platform.GetSprite("panel_white"), Color.White.WithAlpha(0.92f)).BorderScale = 0.5f;
        Value(count, "Count", FONT_BUTTON, 36, Ink, new Vector2(0, 2), new Vector2(160, 56));
        var done = Place(book, "Done", new Vector2(150, 200), new Vector2(110, 110));
        AddImage(done, platform.GetSprite("star_full"), Color.White);
        // A new book thus starts as locked and not completed; the star has to be switched on once
        // the book is done.
        done.SetActive(false);
    }

    // The card after the books: not a book, a promise of more.
    private static void MoreToCome(SceneObject content, GamePlatform platform)
    {
        var more = Place(content, "More", Vector2.Zero, BookCell);
        AddImage(Place(more, "Card", Vector2.Zero, new Vector2(400, 460)), platform.GetSprite("panel_inner"), Color.White);
        AddImage(Place(more, "Icon", new Vector2(0, 70), new Vector2(180, 180)), platform.GetSprite("icon_book"), Color.White.WithAlpha(0.8f));
        Text(more, "Text", "collection_more_books", FONT_BUTTON, 38, Muted, new Vector2(0, -110), new Vector2(340, 120));
    }

    private static void BuildPicListPage(CollectionPanel panel, SceneObject root, GamePlatform platform)
    {
        // This page's back button has the same object name as the close buttons of the book and
        // play pages, so it must be looked up from its own page and not from the panel.
        var page = Stretch(root, "PicListPage");
        CornerButton(page, platform, "btn_round_blue", "icon_back", right: false);
        // The title is 760 wide, from -380 to 380. The corner button, centred at -460 and 112
        // wide, ends at -404, so the two do not touch.
        Value(page, CollectionPanel.TITLE, FONT_TITLE, 68, Ink, new Vector2(0, (CardSize.Y / 2) - 110), new Vector2(CardSize.X - 240, 110));

        (panel.m_picListToggle1, panel.m_progressCount) = Tab(page, "ToWinTab", platform, "collection_tab_to_win", -225);
        (panel.m_picListToggle2, panel.m_completeCount) = Tab(page, "CollectedTab", platform, "collection_tab_collected", 225);

        // Both lists take the same place, and the tabs choose between them. The list of collected
        // pictures is hidden at the end of this method to match a start on the other one.
        var position = new Vector2(0, -130);
        var size = new Vector2(940, 1380);
        var progress = Grid(page, "ProgressList", position, size, PictureCell);
        panel.m_progressList = progress;
        panel.m_progressListContent = progress.Content!.Owner;
        // Each list has its own inactive template inside its content, so code that clears or
        // counts the content's children has to leave the template out.
        panel.m_progressListTemplate = PictureEntry(panel.m_progressListContent, platform);

        var complete = Grid(page, "CompleteList", position, size, PictureCell);
        panel.m_completeList = complete;
        panel.m_completeListContent = complete.Content!.Owner;
        panel.m_completeListTemplate = PictureEntry(panel.m_completeListContent, platform);
        // The message hangs on the scroll view's own object and not on its content, where the grid
        // would lay it out as one more entry.
        var empty = Place(complete.Owner, "Empty", new Vector2(0, 260), new Vector2(760, 420));
        AddImage(Place(empty, "Icon", new Vector2(0, 90), new Vector2(200, 200)), platform.GetSprite("icon_book"), Color.White.WithAlpha(0.7f));
        Text(empty, "Text", "collection_empty", FONT_BODY, 40, Muted, new Vector2(0, -110), new Vector2(720, 160));
        panel.m_completeEmpty = empty;
        complete.Owner.SetActive(false);
        page.SetActive(false);
        panel.m_picListPage = page;
    }

    // A tab: a light face with the orange face of the chosen tab over it, its caption and its count.
    private static (Toggle Toggle, Label Count) Tab(SceneObject page, string name, GamePlatform platform, string key, float x)
    {
        // The tabs are 420 wide and centred at -225 and 225, which leaves 30 between them.
        var tab = Place(page, name, new Vector2(x, 640), new Vector2(420, 110));
        var face = AddImage(tab, platform.GetSprite("btn_light"), Color.White, raycast: true);
        var on = AddImage(Stretch(tab, "On"), platform.GetSprite("btn_orange"), Color.White);
        var caption = Text(tab, "Caption", key, FONT_BUTTON, 42, Ink, new Vector2(-30, 4), new Vector2(300, 80));
        caption.Alignment = TextAlignment.MiddleCenter;
        var badge = Place(tab, "Badge", new Vector2(140, 4), new Vector2(72, 72));
        AddImage(badge, platform.GetSprite("btn_round_purple"), Color.White);
        var count = Value(badge, "Count", FONT_TITLE, 34, Color.White, new Vector2(0, 2), new Vector2(70, 60));
        var toggle = tab.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        // The toggle shows the orange face as its checkmark, so the look of the chosen tab follows
        // the toggle's state without further code.
        toggle.Checkmark = on;
        return (toggle, count);
    }

    // An entry of a book's lists: the picture in its card, the lock of a picture to win, and one line under it.
    private static SceneObject PictureEntry(SceneObject content, GamePlatform platform)
    {
        // Back, picture and lock share one centre and are made in that order, so the lock lies on
        // the picture. The thumbnail spans -112 to 160 in height, and the line of text starts just
        // below it at -116.
        var entry = Card(content, "Template", platform, PictureCell);
        AddImage(Place(entry, "Back", new Vector2(0, 24), Thumbnail), platform.GetSprite("panel_inner"), Color.White).BorderScale = 0.4f;
        Place(entry, "Pic", new Vector2(0, 24), Thumbnail).AddComponent<RawImage>().Enabled = false;
        AddImage(Place(entry, "Lock", new Vector2(0, 24), new Vector2(100, 100)), platform.GetSprite("icon_lock"), Color.White);
        Value(entry, "Level", FONT_BUTTON, 32, Ink, new Vector2(0, -140), new Vector2(420, 48));
        entry.SetActive(false);
        return entry;
    }

    private static void BuildPlayPage(CollectionPanel panel, GamePlatform platform)
    {
        var page = Stretch(panel.Owner, "PlayPage");
        // The mask covers the whole panel and takes the presses, so the lists behind cannot be
        // used. Unlike the picture page, this page has no button of its own, so a tap beside the
        // card does not dismiss it.
        AddImage(Cover(page, "Mask"), null, Backdrop, raycast: true);
        var card = Place(page, "Card", Vector2.Zero, new Vector2(820, 620));
        AddImage(card, platform.GetSprite("panel"), Color.White);
        AddImage(Place(card, "Lock", new Vector2(0, 170), new Vector2(150, 150)), platform.GetSprite("icon_lock"), Color.White);
        panel.m_playDesc = Value(card, "Description", FONT_BODY, 42, Ink, new Vector2(0, 10), new Vector2(700, 130));
        // The buttons are the page's own children, over the card it centres.
        var play = TextButton(page, CollectionPanel.PLAY_BUTTON, platform, "btn_orange", "common_play", new Vector2(0, -180), new Vector2(480, 150));
        ButtonIcon(play, platform, "icon_play", -150);
        // The place is worked out from the card by hand: 820 / 2 - 40 = 370 and 620 / 2 - 40 =
        // 270. Resizing the card means changing these numbers too.
        IconButton(page, CollectionPanel.CLOSE_BUTTON, platform, "btn_round_pink", "icon_close", new Vector2(370, 270), 112);
        page.SetActive(false);
        panel.m_playPage = page;
    }

    private static void BuildPicturePage(CollectionPanel panel, GamePlatform platform)
    {
        var page = TapAwayPage(panel.Owner, "PicturePage", platform, new Vector2(1020, 900));
        // Relies on the child name that TapAwayPage gives its card. The page comes back already
        // hidden, so the rest can be added without being seen.
        var card = page.Find("Card")!;
        AddImage(Place(card, "Back", new Vector2(0, 80), FullPicture), platform.GetSprite("panel_inner"), Color.White).BorderScale = 0.4f;
        var picture = Place(card, "Picture", new Vector2(0, 80), FullPicture).AddComponent<RawImage>();
        picture.Enabled = false;
        panel.m_picture = picture;
        // The note lies over the middle of the picture's place and takes its turn when there is no
        // picture to show; until then both are off and just the back is seen.
        var note = Place(card, "Note", new Vector2(0, 80), new Vector2(760, 150));
        AddImage(note, platform.GetSprite("panel_white"), Color.White.WithAlpha(0.94f)).BorderScale = 0.5f;
        Text(note, "Text", "collection_picture_unavailable", FONT_BODY, 38, Ink, Vector2.Zero, new Vector2(720, 130));
        note.SetActive(false);
        panel.m_pictureNote = note;
        var caption = Text(card, "Collected", "collection_collected_on", FONT_BUTTON, 36, Green, new Vector2(0, -300), new Vector2(600, 50));
        caption.Alignment = TextAlignment.MiddleCenter;
        panel.m_pictureDate = Value(card, "Date", FONT_BODY, 40, Muted, new Vector2(0, -355), new Vector2(600, 56));
        panel.m_picturePage = page;
    }

    private static void CornerButton(SceneObject page, GamePlatform platform, string sprite, string icon, bool right)
    {
        // The centre lies 40 inside the card's edge, at x = 460 or -460 and y = 820. A button of
        // 112 therefore sticks out of the card by 16.
        var x = right ? (CardSize.X / 2) - 40 : -(CardSize.X / 2) + 40;
        IconButton(page, CollectionPanel.CLOSE_BUTTON, platform, sprite, icon, new Vector2(x, (CardSize.Y / 2) - 40), 112);
    }

    // The number of collections, read from the table the game installs: one book each.
    private static int BookCount(GamePlatform platform)
    {
        // Entries at the top level of the table are counted, so {"1":{},"2":{}} gives 2. A missing
        // resource is read as an empty object and gives 0, as do a root that is not an object and
        // text that is not valid JSON. Errors other than JsonException are passed on and would
        // stop the building of the panel.
        try
        {
            using var table = JsonDocument.Parse(platform.ReadTextResource("Tables/CollectionData") ?? "{}");
            return table.RootElement.ValueKind == JsonValueKind.Object ? table.RootElement.EnumerateObject().Count() : 0;
        }
        catch (JsonException)
        {
            return 0;
        }
    }
}

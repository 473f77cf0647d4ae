using System.Globalization;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Desktop;
using DoubleTake.Engine.Storage;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Scenes;
using RealTimeData;
using SkiaSharp;

using static DoubleTake.Desktop.Tests.WindowShots;

namespace DoubleTake.Desktop.Tests;

/// <summary>
/// Goes through the screens around the levels in a real window, as a player meets them: a completed journey stage
/// counted up on the home screen, its reward, the next stage revealed, the journey list and a stage's page, the album's
/// books, a book's pictures to win and collected, a picture in full size and the play page, the settings, the rating
/// request and a new picture. Each is saved as a screenshot (into DOUBLETAKE_SCREENSHOTS when set, with the window's
/// size in the name for other sizes than the default) and checked for what must be on it.
/// </summary>
public sealed class MetaScreensWindowTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("double-take-meta-");

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    public void TheScreensAroundTheLevelsAreDrawnAsThePlayerSeesThem(int width, int height)
    {
        DisplayRequired.Check();
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        using var resources = new UiResources(new FontLibrary(Path.Combine(content, "Fonts"))) { Sprites = new SpriteLibrary(content) };
        using var host = new DesktopHost(new WindowOptions(width, height, Uncapped: true), resources);
        var window = new WindowShots(host, _folder.FullName, width == 540 ? "" : $"-{width}x{height}");
        using var addressables = new AddressableLoader(new LocalContentRoot(content));
        var platform = new GamePlatform(Path.Combine(_folder.FullName, "data"), content, Player(), TimeProvider.System, addressables);
        GameScenes.Register(host.Loop.World, platform);
        host.Loop.World.LoadSceneAsync(GameScenes.START);
        window.RunUntil(() => host.Loop.World.FindObjectOfType<GameController>() is { m_mainPanel.isShown: true });
        var game = GameController.Instance;
        var main = game.m_mainPanel;
        var scale = width / 1080f;

        // The completed stage has counted up, its glow and tick on; then its reward; then the next stage is revealed.
        window.RunFor(1.5);
        var complete = window.Shot("journey-complete");
        Assert.True(CountNear(complete, SKColor.Parse("#FFC83D"), 50) > 1500 * scale * scale, "no glow round the completed stage");
        window.RunUntil(() => game.m_getJourneyPanel.isShown && game.m_getJourneyPanel.m_pic!.Owner.ActiveSelf);
        window.RunFor(0.5);
        var reward = window.Shot("journey-reward");
        AssertNear(SKColor.Parse("#FF8A3D"), reward.GetPixel(width / 2, Y(-420, height, scale)), 40); // the continue button
        game.m_getJourneyPanel.m_continueBtn!.Press();
        window.RunUntil(() => main.m_journeyPic2!.Owner.ActiveSelf && main.m_journeyPic2.FillAmount > 0.45f);
        window.Shot("journey-reveal");
        window.RunUntil(() => main.Owner.Find(MainPanel.CONTROLS)!.ActiveSelf);
        window.RunFor(0.3);
        var home = window.Shot("home-journey");
        Assert.Equal(("Lighthouse Point", "2/5"), (main.m_journeyTitle!.Text, main.m_journeyProgress!.Text));
        AssertNear(SKColors.White, home.GetPixel((width / 2) - (int)(240 * scale), Y(85 + 285, height, scale)), 24); // the postcard, white beside its title

        main.m_journeyBtn!.GetComponent<Button>()!.Press();
        var list = game.m_journeyPanel;
        window.RunUntil(() => list.isShown && list.picturesLoaded);
        window.RunFor(0.4);
        window.Shot("journey-list");
        list.m_content!.Find("journey_02")!.GetComponent<Button>()!.Press();
        window.RunFor(0.3);
        var detail = window.Shot("journey-detail");
        Assert.True(CountNear(detail, SKColor.Parse("#FFF6E5"), 10) < detail.Width * detail.Height / 2, "the detail page shows no picture");
        list.m_infoClose!.Press();
        list.Owner.Find("Root/CloseBtn")!.GetComponent<Button>()!.Press();
        window.RunFor(0.4);

        game.OpenCollectionPanel();
        var album = game.m_collectionPanel;
        window.RunFor(0.8);
        var books = window.Shot("album-books");
        AssertNear(SKColor.Parse("#FF8A3D"), books.GetPixel((width / 2) - (int)(346 * scale), Y(248, height, scale)), 60); // the first book's orange cover
        album.m_bookListContent!.Find("Book1")!.GetComponent<Button>()!.Press();
        window.RunUntil(() => !album.filling && album.loadingList.Count == 0 && album.preloadQueue.Count == 0);
        window.RunFor(0.3);
        window.Shot("album-to-win");
        album.m_picListToggle2!.IsOn = true;
        window.RunUntil(() => album.completeLoadList.All(i => i.image.Texture is not null));
        window.RunFor(0.2);
        window.Shot("album-collected");
        album.m_completeListContent!.Find("2")!.GetComponent<Button>()!.Press();
        window.RunFor(0.4);
        var picture = window.Shot("album-picture");
        Assert.Equal(1080, album.m_picture!.Texture!.Width);
        Assert.True(CountNear(picture, SKColor.Parse("#FFF6E5"), 10) < picture.Width * picture.Height / 3, "the picture page shows no picture");
        album.m_picturePage!.GetComponent<Button>()!.Press();
        album.m_picListToggle1!.IsOn = true;
        album.m_progressListContent!.Find("4")!.GetComponent<Button>()!.Press();
        window.RunFor(0.3);
        window.Shot("album-play");
        album.m_playPage!.Find(CollectionPanel.CLOSE_BUTTON)!.GetComponent<Button>()!.Press();
        album.m_picListPage!.Find(CollectionPanel.CLOSE_BUTTON)!.GetComponent<Button>()!.Press();
        album.m_bookListPage!.Find(CollectionPanel.CLOSE_BUTTON)!.GetComponent<Button>()!.Press();
        window.RunFor(0.4);

        game.OpenSettingsPanel();
        window.RunFor(0.5);
        var settings = window.Shot("settings");
        Assert.True(CountNear(settings, SKColor.Parse("#43C08A"), 40) > 6000 * scale * scale, "the three switches are not green (on)");
        game.m_settingsPanel.Show(false);
        window.RunFor(0.3);

        game.OpenEvaluatePanel();
        window.RunFor(0.5);
        var rating = window.Shot("rating");
        Assert.True(CountNear(rating, SKColor.Parse("#FFC83D"), 50) > 15000 * scale * scale, "the five stars are not filled");
        game.m_evaluatePanel.OnClickClose();
        window.RunFor(0.3);

        DataCenter.Instance.curLevelPicture = platform.ReadTextureResource(Const.SPECIAL_LEVEL_PATH + "/special_002/base1");
        game.OpenNewPicturePanel();
        window.RunFor(0.5);
        window.Shot("new-picture");
        Assert.Equal(DataCenter.ShortDate(DateTime.Now), game.m_newPicturePanel.m_date!.Text);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    // Main level 15, the third journey stage just completed and waiting for its reward, the first book's first three
    // pictures collected, today's lucky draw used, the rating request not shown yet.
    private static MemoryPreferenceStore Player()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GameController.FIRST_OPEN_KEY, 1);
        store.SetInt(DataCenter.SAVE_VERSION_KEY, DataCenter.SAVE_VERSION);
        store.SetString(DataCenter.KEY_LEVEL_DATA, "{\"curMainLevelIndex\": 15, \"curSpecialLevelIndex\": 4, \"isSpecialLevel\": false}");
        store.SetString(DataCenter.KEY_RESOURCES_DATA, "{\"gold\": 380, \"star\": 1, \"hint\": 3, \"boxIndex\": 3}");
        store.SetString(DataCenter.KEY_JOURNEY_DATA, "{\"journeyIndex\": 3, \"journeyProgress\": 2, \"showGet\": true, \"showedCount\": 2}");
        store.SetString(DataCenter.DayKey(DateTime.Now), "{\"luckyDraw\": false}");
        var date = DataCenter.ShortDate(DateTime.Now.AddDays(-2));
        foreach (var index in new[] { 1, 2, 3 })
        {
            store.SetString(Const.NEW_PICTURE_SAVE_KEY + index.ToString(CultureInfo.InvariantCulture), date);
        }
        foreach (var id in new[] { "journey_01", "journey_02", "journey_03" })
        {
            store.SetString(Const.JOURNEY_DATE_SAVE_KEY + id, date);
        }
        return store;
    }

    // The window row of a point at canvas height `y` from the canvas centre.
    private static int Y(float y, int height, float scale) => (int)((height / 2f) - (y * scale));
}

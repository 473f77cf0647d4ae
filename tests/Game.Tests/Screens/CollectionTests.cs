/*
 * Plays through the picture album: its books, the two lists of a book (pictures still to win and
 * pictures collected), the play page and the full-size picture. Album or a fixture built in the
 * test starts a game whose store says which pictures are collected, OpenBook taps a book and waits
 * until its list is filled, and Entries and Label read back what is shown. The thumbnail tests
 * hold files back through a content root, which lets them see loads while they are queued, running
 * or overtaken by leaving the book. Filling and loading take several frames, so the tests step the
 * host before they look.
 */
using System.Numerics;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Game.Tests.LevelEnd;
using RealTimeData;

namespace DoubleTake.Game.Tests.Screens;

/// <summary>
/// The tests share one xUnit collection, which keeps them from running in parallel with each other
/// or with other classes in it; they would otherwise share the game's singletons.
/// </summary>
[Collection(SingletonState.Name)]
public sealed class CollectionTests
{
    // Book 1 holds special levels 1 to 5 (1 to 3 come with the game), book 2 levels 6 to 10.
    [Fact]
    public void ABookWithNoPictureCollectedShowsThemAllLockedThenTheComingSoonEntryAndAnEmptyCollectedList()
    {
        using var game = Album(collected: []);
        var album = game.Controller.m_collectionPanel;
        Assert.Equal("0/5", Label(album.m_bookListContent!.Find("Book1/Counter/Count")!));
        Assert.True(album.m_bookListContent.Find("Book1/Lock")!.ActiveSelf);

        OpenBook(game, 1);

        // Entries are named after the index of their special level, and the coming soon entry
        // always stands last.
        Assert.Equal(["1", "2", "3", "4", "5", "ComingSoon"], Entries(album.m_progressListContent!));
        Assert.Empty(Entries(album.m_completeListContent!));
        Assert.True(album.m_completeEmpty!.ActiveSelf);
        var first = album.m_progressListContent!.Find("1")!;
        Assert.Equal("Unlocks after level 3", Label(first.Find("Level")!));
        Assert.True(first.Find("Lock")!.ActiveSelf);
        Assert.Equal(CollectionPanel.LOCKED_TINT, first.Find("Pic")!.GetComponent<RawImage>()!.Color);
        Assert.Equal("Secret Garden", Label(album.m_picListPage!.Find(CollectionPanel.TITLE)!));
        // The counter says 5 although the list has six entries: the coming soon entry is not a
        // picture and is not counted.
        Assert.Equal(("5", "0"), (album.m_progressCount!.Text, album.m_completeCount!.Text));
        var soon = album.m_progressListContent.Find("ComingSoon")!;
        // The coming soon entry must not look locked, since no level would unlock it.
        Assert.False(soon.Find("Lock")!.ActiveSelf);
        Assert.Equal("More coming soon", Label(soon.Find("Level")!));
    }

    [Fact]
    public void ABookWithEveryPictureCollectedShowsOnlyTheComingSoonEntryToWinAndItsPicturesWithTheirDates()
    {
        using var game = Album(collected: [1, 2, 3, 4, 5]);
        var album = game.Controller.m_collectionPanel;
        Assert.True(album.m_bookListContent!.Find("Book1/Done")!.ActiveSelf);
        Assert.False(album.m_bookListContent.Find("Book1/Lock")!.ActiveSelf);

        OpenBook(game, 1);

        Assert.Equal(["ComingSoon"], Entries(album.m_progressListContent!));
        Assert.Equal(["1", "2", "3", "4", "5"], Entries(album.m_completeListContent!));
        // The date is shown just as the store holds it, under the key of that picture.
        Assert.Equal("3/9/2024", Label(album.m_completeListContent!.Find("4/Level")!));
        Assert.False(album.m_completeEmpty!.ActiveSelf);

        // The second tab shows the collected list. The two lists take turns, so one must go
        // inactive as the other appears.
        game.Host.Tap(album.m_picListToggle2!.Owner);
        Assert.False(album.m_progressList!.Owner.ActiveSelf);
        Assert.True(album.m_completeList!.Owner.ActiveSelf);
        // A tab already chosen stays chosen when tapped again.
        game.Host.Tap(album.m_picListToggle2.Owner);
        Assert.True(album.m_picListToggle2.IsOn);
        Assert.True(album.m_completeList.Owner.ActiveSelf);
    }

    [Fact]
    public void LeavingABookAndOpeningAnotherLeavesNoEntryOfTheFirstAndTheComingSoonEntryDoesNothing()
    {
        using var game = Album(collected: [1, 2, 3]);
        var album = game.Controller.m_collectionPanel;
        OpenBook(game, 1);
        Assert.Equal(["4", "5", "ComingSoon"], Entries(album.m_progressListContent!));
        // Kept before leaving, because going back must raise the batch number by one and empty the
        // load list; loads begun for the old book can then be told from new ones.
        var batch = album.loadBatch;

        Back(game);
        Assert.Equal(batch + 1, album.loadBatch);
        Assert.Empty(album.progressLoadList);
        OpenBook(game, 2);

        Assert.Equal(["6", "7", "8", "9", "10", "ComingSoon"], Entries(album.m_progressListContent!));
        Assert.Empty(Entries(album.m_completeListContent!));
        // Special level 1 unlocks after level 3, level 6 after 28 and level 7 after 33, which fits
        // five main levels between pictures: 3 + 5 * (7 - 1) = 33.
        Assert.Equal("Unlocks after level 33", Label(album.m_progressListContent!.Find("7/Level")!));
        // Tapped before a real entry: the play page stays closed here and opens for picture 6
        // next, so the taps do reach the list.
        game.Host.Tap(album.m_progressListContent.Find("ComingSoon")!);
        Assert.False(album.m_playPage!.ActiveSelf);
        game.Host.Tap(album.m_progressListContent.Find("6")!);
        Assert.True(album.m_playPage.ActiveSelf);
        Assert.Equal("Win level 28 to unlock this picture.", album.m_playDesc!.Text);
    }

    [Fact]
    public void PlayingFromThePlayPageEntersTheNextLevelClosesTheAlbumAndAReopenedAlbumShowsEachPictureOnce()
    {
        using var game = Album(collected: [1]);
        var album = game.Controller.m_collectionPanel;
        OpenBook(game, 1);
        game.Host.Tap(album.m_progressListContent!.Find("3")!);
        game.Host.Tap(album.m_playPage!.Find(CollectionPanel.PLAY_BUTTON)!);

        game.StepUntilLevelShown();
        game.Host.StepSeconds(0.5);
        Assert.False(album.isShown);
        Assert.True(game.Controller.m_levelPanel.isShown);
        // Picture 3 was tapped, but what starts is the player's next main level, not the special
        // level of the picture.
        Assert.Equal(6, game.Data.curMainLevelIndex);

        game.Controller.OpenMainPanel();
        game.Controller.OpenCollectionPanel();
        game.Host.StepSeconds(0.5);
        // The album was left from inside a book and must open again at the list of books.
        Assert.True(album.m_bookListPage!.ActiveSelf);
        Assert.False(album.m_picListPage!.ActiveSelf);
        OpenBook(game, 1);
        // The same book is filled a second time; entries left over from the first visit would
        // appear twice here.
        Assert.Equal(["2", "3", "4", "5", "ComingSoon"], Entries(album.m_progressListContent));
        Assert.Equal(["1"], Entries(album.m_completeListContent!));
    }

    [Fact]
    public void TheFirstEightThumbnailsOfAListLoadOneStartAFrameAtMostFiveAtOnceAndTheRestWhenScrolledIntoView()
    {
        // One book of thirty pictures, far more than fit in view. The folder is declared before
        // the game and so disposed after it, which keeps it in place while the game runs.
        using var content = new ContentWithTable("CollectionData", """{"1": {"id": "1", "name": "collection_name_garden", "levels": [""" +
            string.Join(", ", Enumerable.Range(1, 30)) + "]}}");
        // The pictures come from the installed folder itself: the loader refuses links that lead out of its folder.
        var held = new HeldContentRoot(GameFixture.ContentFolder, path => path.Contains("/Collections/", StringComparison.Ordinal));
        using var game = new GameFixture(new PlayerSeed().Store(), held, content.Folder).Start();
        var album = game.Controller.m_collectionPanel;
        game.Controller.OpenCollectionPanel();
        game.Host.StepSeconds(0.5);
        game.Host.Tap(album.m_bookListContent!.Find("Book1")!);
        Assert.True(game.Host.StepUntil(() => !album.filling));

        // The first eight at once, and the ones in view as the filling list grows: never one further down.
        Assert.Equal(31, Entries(album.m_progressListContent!).Count);
        // A picture asked for is either still queued or already loading, so both lists together
        // give the whole demand, whatever frame the filling ended on.
        var asked = album.preloadQueue.Select(i => i.levelData.index).Concat(album.loadingList).Order().ToList();
        Assert.Equal(Enumerable.Range(1, CollectionPanel.QUEUED_ON_SCROLL), asked);
        // Nothing can finish while the files are held, so the count can only stay or grow; a step
        // of two would mean two starts in one frame.
        var running = new List<int> { album.loadingList.Count };
        for (var frame = 0; frame < 10; frame++)
        {
            game.Host.Step();
            running.Add(album.loadingList.Count);
        }
        Assert.All(running.Zip(running.Skip(1)), step => Assert.InRange(step.Second - step.First, 0, 1));
        Assert.Equal(CollectionPanel.MAX_LOADS, running[^1]);
        // Ten were asked for and five are loading, so five wait for a free place.
        Assert.Equal(5, album.preloadQueue.Count);

        held.Release();
        Assert.True(game.StepUntilLoaded(() => album.loadedList.Count == 10));
        Assert.Equal(Enumerable.Range(1, 10), album.loadedList.Order());
        Assert.Empty(album.preloadQueue);

        // Position 0 is the bottom of the list. The jump passes over the middle rows, so picture
        // 30 must load while 14, which never came into view, must not.
        album.m_progressList!.VerticalNormalizedPosition = 0f;
        Assert.True(game.StepUntilLoaded(() => album.loadedList.Contains(30) && album.loadingList.Count == 0));
        Assert.DoesNotContain(14, album.loadedList);
        var bottom = album.m_progressListContent!.Find("30")!.Find("Pic")!.GetComponent<RawImage>()!;
        Assert.NotNull(bottom.Texture);
    }

    /// <summary>
    /// Position 1 is the top and 0 the bottom. Halfway, (3000 - 1000) * 0.5 = 1000 units are
    /// scrolled past; 1000 / 350 is 2.86, so two whole rows of two entries are gone and entry 4
    /// comes first. At the bottom 2000 / 350 gives five rows, so 10. Content shorter than the view
    /// cannot scroll and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 3000f, 1000f, 350f, 0)]
    [InlineData(0.5f, 3000f, 1000f, 350f, 4)]
    [InlineData(0f, 3000f, 1000f, 350f, 10)]
    [InlineData(0f, 800f, 1000f, 350f, 0)]
    public void TheFirstEntryInViewCountsWholeRowsScrolledPastTwoEntriesARow(float y, float content, float view, float row, int first) =>
        Assert.Equal(first, CollectionPanel.FirstInView(y, content, view, row));

    [Fact]
    public void ThumbnailsOfAListLeftBeforeTheyArrivedAreNotShownAndDoNotCountInTheNextVisit()
    {
        // The pattern catches the five thumbnails of book 1, whose loads then hang until Release.
        var held = new HeldContentRoot(GameFixture.ContentFolder, path => path.Contains("/Collections/special_00", StringComparison.Ordinal));
        using var game = new GameFixture(Seeded([]), held).Start();
        var album = game.Controller.m_collectionPanel;
        game.Controller.OpenCollectionPanel();
        game.Host.StepSeconds(0.5);
        OpenBook(game, 1);
        // With at most one load started per frame, six frames are enough to have all five running.
        game.Host.Step(6);
        Assert.Equal(5, album.loadingList.Count);

        Back(game);
        // Released after the book is left, so the old loads finish with no list waiting for them;
        // three frames let them arrive before book 2 opens.
        held.Release();
        game.Host.Step(3);
        game.Host.Tap(album.m_bookListContent!.Find("Book2")!);
        Assert.True(game.StepUntilLoaded(() => album.loadedList.Count == 5));

        // A late thumbnail of book 1 would show here as an index from 1 to 5, or make up the count
        // of five too early.
        Assert.Equal([6, 7, 8, 9, 10], album.loadedList.Order());
    }

    [Fact]
    public void ACollectedPictureOpensInFullSizeWithItsDateTwiceInARowAndEscOrATapAnywhereDismissesIt()
    {
        using var game = Album(collected: [1, 2]);
        var album = game.Controller.m_collectionPanel;
        OpenBook(game, 1);
        game.Host.Tap(album.m_picListToggle2!.Owner);
        var entry = album.m_completeListContent!.Find("2")!;

        // Two rounds, because closing must leave the page ready to open again. The first is ended
        // with Escape, the second with a tap near a corner, away from the picture's middle.
        for (var i = 0; i < 2; i++)
        {
            game.Host.Tap(entry);
            Assert.True(album.m_picturePage!.ActiveSelf);
            Assert.Equal("3/9/2024", album.m_pictureDate!.Text);
            // The full-size picture, three times as wide as the 360 of a thumbnail.
            Assert.Equal((1080, 720), (album.m_picture!.Texture!.Width, album.m_picture.Texture.Height));
            Assert.True(album.m_picture.Enabled);
            Assert.False(album.m_pictureNote!.ActiveSelf);
            if (i == 0)
            {
                game.Host.PressKey(Key.Escape);
            }
            else
            {
                game.Host.Tap(new Vector2(40, 40));
            }
            game.Host.Step();
            Assert.False(album.m_picturePage.ActiveSelf);
            // Closing the picture goes back one page and no further: the same Escape must not
            // close the list as well.
            Assert.True(album.m_picListPage!.ActiveSelf);
        }

        // From the list, Escape goes back to the books, and once more closes the album.
        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        Assert.True(album.m_bookListPage!.ActiveSelf);
        game.Host.PressKey(Key.Escape);
        game.Host.StepSeconds(0.5);
        Assert.False(album.isShown);
    }

    [Fact]
    public void ADownloadedLevelsPictureComesFromItsPackageAndWithoutThePackageItsThumbnailStaysWithANote()
    {
        var content = new RecordingContentRoot(GameFixture.ContentFolder);
        // Never there: the background fetch asks for it too.
        content.FailuresLeft["Addressable/SpecialLevels/special_005/info.json"] = int.MaxValue;
        // Pictures 4 and 5 do not come with the game, so their full-size pictures have to come
        // from downloaded packages; the one for 5 fails at its info file.
        using var game = new GameFixture(Seeded([4, 5]), content).Start();
        var album = game.Controller.m_collectionPanel;
        game.Controller.OpenCollectionPanel();
        game.Host.StepSeconds(0.5);
        OpenBook(game, 1);
        game.Host.Tap(album.m_picListToggle2!.Owner);
        // Both thumbnails must be there first, since the thumbnail is what stays on the page when
        // a package cannot be loaded.
        Assert.True(game.StepUntilLoaded(() => album.completeLoadList.All(i => i.image.Texture is not null)));

        game.Host.Tap(album.m_completeListContent!.Find("4")!);
        Assert.True(game.StepUntilLoaded(() => !album.pictureLoading));
        Assert.Equal(1080, album.m_picture!.Texture!.Width);
        Assert.False(album.m_pictureNote!.ActiveSelf);
        game.Host.PressKey(Key.Escape);

        game.Host.Tap(album.m_completeListContent.Find("5")!);
        Assert.True(game.StepUntilLoaded(() => !album.pictureLoading));
        // The load ends without a picture: the note appears and the width stays that of the
        // thumbnail, where picture 4 reached 1080.
        Assert.True(album.m_pictureNote.ActiveSelf);
        Assert.Equal(360, album.m_picture.Texture!.Width);
    }

    /// <summary>
    /// Starts a game with the given pictures collected and opens the album at its books, with half
    /// a second for the panel to appear.
    /// </summary>
    private static GameFixture Album(int[] collected)
    {
        var game = new GameFixture(Seeded(collected)).Start();
        game.Controller.OpenCollectionPanel();
        game.Host.StepSeconds(0.5);
        return game;
    }

    /// <summary>
    /// A picture counts as collected when the store has a date under its key, so an empty array
    /// gives a player with none.
    /// </summary>
    private static DoubleTake.Engine.Storage.MemoryPreferenceStore Seeded(int[] collected)
    {
        var store = new PlayerSeed().Store();
        foreach (var index in collected)
        {
            store.SetString(Const.NEW_PICTURE_SAVE_KEY + index, "3/9/2024");
        }
        return store;
    }

    /// <summary>
    /// Entries are added over several frames; reading them before filling ends would give a partial
    /// list.
    /// </summary>
    private static void OpenBook(GameFixture game, int book)
    {
        var album = game.Controller.m_collectionPanel;
        game.Host.Tap(album.m_bookListContent!.Find("Book" + book)!);
        Assert.True(game.Host.StepUntil(() => !album.filling));
    }

    private static void Back(GameFixture game) =>
        game.Host.Tap(game.Controller.m_collectionPanel.m_picListPage!.Find(CollectionPanel.CLOSE_BUTTON)!);

    /// <summary>
    /// Leaves out the first child whatever its state, and inactive children after it; the rest come
    /// in display order.
    /// </summary>
    private static List<string> Entries(SceneObject content) => [.. content.Children.Skip(1).Where(c => c.ActiveSelf).Select(c => c.Name)];

    private static string Label(SceneObject labelled) => labelled.GetComponent<Label>()!.Text;
}

/*
 * Runs the game from its start scene and checks where start-up ends: in level 1 on a first launch,
 * on the home screen on the next, or on an error screen when a data table can't be parsed. Both
 * launches of the first test use one MemoryPreferenceStore, so the second reads what the first
 * saved. The second test copies the installed content to a temporary folder, breaks one table
 * there and loads the start scene itself.
 */
using DoubleTake.Engine.Storage;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Scenes;
using DoubleTake.Game.Tests.Analytics;
using Korrin.Core;

namespace DoubleTake.Game.Tests.Level;

[Collection(SingletonState.Name)]
public sealed class GameStartTests
{
    [Fact]
    public void A_first_launch_enters_level_1_without_the_home_screen_and_only_the_first_launch_does()
    {
        // The store outlives the first fixture, which is how the second launch can tell that it is
        // not the first.
        var store = new MemoryPreferenceStore();
        using (var first = new GameFixture(store).Start())
        {
            Assert.True(first.Controller.enteringLevel);
            // Over no screen at all, the mask starts closed: the start scene's picture stays whole instead of parting.
            var mask = first.Controller.m_loadingPanel;
            Assert.Equal(LoadingPanel.COVERED_OPEN_STATE, mask.Owner.GetComponent<DoubleTake.Engine.Animation.AnimationController>()!.CurrentState);
            Assert.Equal(0f, mask.Owner.Find("Top")!.Rect.AnchoredPosition.Y);
            first.StepUntilLevelShown();
            Assert.True(first.Controller.m_levelPanel.isShown);
            Assert.False(first.Controller.m_mainPanel.isShown);
            // Inactive objects are searched too, so a loader that was only hidden would fail here.
            Assert.Null(first.Host.World.FindObjectOfType<InitLoad>(includeInactive: true));
            // The flag is set by the time level 1 shows, without waiting for a win.
            Assert.Equal(1, store.GetInt(GameController.FIRST_OPEN_KEY));
            Assert.Equal(GameController.GAME_PLAYLIST, first.Platform.audio.CurrentPlaylist);
        }

        // Level 1 was not finished, yet the second launch shows the home screen.
        using var second = new GameFixture(store).Start();
        Assert.True(second.Controller.m_mainPanel.isShown);
        Assert.False(second.Controller.enteringLevel);
        Assert.Equal(1, second.Data.curMainLevelIndex);
        Assert.Equal(GameController.MENU_PLAYLIST, second.Platform.audio.CurrentPlaylist);
    }

    [Fact]
    public void An_unreadable_table_stops_start_up_on_a_screen_that_names_it_and_leaves_the_progress_alone()
    {
        var content = Directory.CreateTempSubdirectory("dt-content-");
        try
        {
            CopyFolder(Path.Combine(GameFixture.ContentFolder, "Resources"), Path.Combine(content.FullName, "Resources"));
            // Only this table is broken, so the message checked below can be traced to it.
            File.WriteAllText(Path.Combine(content.FullName, "Resources", "Tables", "spin.json"), "{ not json");
            var store = new MemoryPreferenceStore();
            // The saved text is compared whole at the end, so even a save that kept level 7 but
            // added fields would fail.
            store.SetString(DataCenter.KEY_LEVEL_DATA, "{\"curMainLevelIndex\":7}");
            using var f = new GameFixture(store, contentFolder: content.FullName);

            Assert.True(f.Host.LoadScene(GameScenes.START).Succeeded);
            Assert.True(f.StepUntilLoaded(() => f.Host.World.ActiveScene.RootObjects.Any(o => o.Name == DataErrorScreen.ROOT_NAME)));
            // A few frames more, in which a start-up that had not really stopped would go on to a
            // screen or a level.
            f.Host.Step(5);

            var message = f.Host.World.ActiveScene.RootObjects.Single(o => o.Name == DataErrorScreen.ROOT_NAME).GetComponentsInChildren<Label>().Select(l => l.Text);
            Assert.Contains(message, t => t.Contains("SpinData", StringComparison.Ordinal));
            Assert.Null(f.Host.World.FindObjectOfType<InitLoad>(includeInactive: true));
            Assert.False(f.Controller.m_mainPanel.isShown);
            Assert.False(f.Controller.enteringLevel);
            Assert.Equal("{\"curMainLevelIndex\":7}", store.GetString(DataCenter.KEY_LEVEL_DATA));
            Assert.Equal(0, store.GetInt(GameController.FIRST_OPEN_KEY));
        }
        finally
        {
            // The fixture is declared inside the try block, so it is disposed before the folder it
            // reads from is deleted.
            content.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Relative paths keep the subfolders. File.Copy without overwrite throws if the target exists,
    /// so the destination must not already hold these files.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}

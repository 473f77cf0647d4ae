using DoubleTake.Engine.Storage;
using DoubleTake.Game.Tests.Analytics;
using Korrin.Core;

namespace DoubleTake.Game.Tests.Level;

[Collection(SingletonState.Name)]
public sealed class GameStartTests
{
    [Fact]
    public void A_first_launch_enters_level_1_without_the_home_screen_and_only_the_first_launch_does()
    {
        var store = new MemoryPreferenceStore();
        using (var first = new GameFixture(store).Start())
        {
            Assert.True(first.Controller.enteringLevel);
            first.StepUntilLevelShown();
            Assert.True(first.Controller.m_levelPanel.isShown);
            Assert.False(first.Controller.m_mainPanel.isShown);
            Assert.Null(first.Host.World.FindObjectOfType<InitLoad>(includeInactive: true));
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
}

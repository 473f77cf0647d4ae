/*
 * Checks which open panel lies above which in a whole running game. A panel's place is its sibling
 * index, where a higher index is drawn later and so on top; TopShown combines that index with
 * isShown to find the panel the player sees in front. Tests open panels through the controller,
 * then step the host so that animations can finish before the order is read.
 */
using DoubleTake.Engine.Input;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.LevelEnd;

namespace DoubleTake.Game.Tests.Level;

[Collection(SingletonState.Name)]
public sealed class PanelStackingTests
{
    [Fact]
    public void A_dialog_opened_from_another_draws_above_it_and_Esc_closes_it_first()
    {
        using var game = TaskListOverTheVictory();
        var c = game.Controller;

        Assert.Same(c.m_DailyTaskPanel, TopShown(game));
        game.Host.PressKey(Key.Escape);
        game.Host.StepSeconds(0.5);
        Assert.False(c.m_DailyTaskPanel.isShown);
        Assert.True(c.m_victoryPanel.isShown);
    }

    [Fact]
    public void Overlays_stay_above_every_dialog_opened_after_them_and_screens_stay_below()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed());
        var c = game.Controller;
        game.Network.Reachability = DoubleTake.Engine.Platform.NetworkReachability.NotReachable;
        // The failed check also brings up the no-internet panel. It is opened before the three
        // panels below, yet must end up above them.
        Assert.False(c.CheckInternet());

        c.OpenSettingsPanel();
        c.OpenGoldPanel();
        // Opened last but expected lowest: the main panel is a screen, so opening it must not lift
        // it over the dialogs.
        c.OpenMainPanel();
        game.Host.StepSeconds(0.5);

        Assert.True(Index(c.m_mainPanel) < Index(c.m_settingsPanel));
        Assert.True(Index(c.m_settingsPanel) < Index(c.m_goldPanel));
        Assert.True(Index(c.m_goldPanel) < Index(c.m_goldCollectPanel));
        Assert.True(Index(c.m_goldCollectPanel) < Index(c.m_noInternetPanel));
        Assert.True(Index(c.m_noInternetPanel) < Index(c.m_loadingPanel));
        // The loading panel has a higher index but is not shown, so TopShown passes over it.
        Assert.Same(c.m_noInternetPanel, TopShown(game));
    }

    [Fact]
    public void A_dialog_still_open_when_the_next_level_is_ready_is_closed_behind_the_mask()
    {
        using var game = TaskListOverTheVictory();
        var c = game.Controller;

        // The task list covers the victory's buttons; the level is entered from under it all the same.
        c.EnterLevel();
        Assert.True(c.enteringLevel);
        game.StepUntilLevelShown();

        Assert.True(c.m_levelPanel.isShown);
        Assert.False(c.m_DailyTaskPanel.isShown);
        Assert.False(c.m_victoryPanel.isShown);
        Assert.Same(c.m_levelPanel, TopShown(game));
    }

    [Fact]
    public void Only_the_top_dialog_shows_its_card_and_the_one_behind_comes_back_when_it_closes()
    {
        using var game = LevelEndDialogTests.InLevel(new PlayerSeed(MainLevel: 3));
        var c = game.Controller;
        c.OpenPausePanel(0);
        game.Host.StepSeconds(0.5);
        c.OpenConfirmPanel(0);
        game.Host.StepSeconds(0.5);

        // ActiveSelf reads the card's own flag, which proves that the card was hidden while its
        // panel stayed shown. The checks for a visible card use ActiveInHierarchy, which also
        // needs every parent to be active.
        Assert.False(Card(c.m_pausePanel).ActiveSelf);
        Assert.True(Card(c.m_confirmPanel).ActiveInHierarchy);
        Assert.True(c.m_pausePanel.isShown);

        c.m_confirmPanel.Show(false);
        game.Host.StepSeconds(0.5);
        Assert.False(c.m_confirmPanel.isShown);
        Assert.True(Card(c.m_pausePanel).ActiveInHierarchy);
    }

    private static DoubleTake.Engine.Scene.SceneObject Card(PanelBase panel) => panel.Owner.Find(GameController.DIALOG_CARD)!;

    // The task list is built before the victory in the scene; opened from it, it must still come out on top.
    private static GameFixture TaskListOverTheVictory()
    {
        var game = VictoryPanelTests.Start(new PlayerSeed());
        game.Controller.OpenVictoryPanel();
        game.Host.StepSeconds(1.5);
        game.Controller.OpenDailyTaskPanel();
        game.Host.StepSeconds(0.5);
        return game;
    }

    private static int Index(PanelBase panel) => panel.Owner.SiblingIndex;

    /// <summary>
    /// Gives null when no panel is shown, so an Assert.Same against it fails instead of throwing.
    /// </summary>
    private static PanelBase? TopShown(GameFixture game) =>
        game.Controller.allPanels.Where(p => p.isShown).OrderBy(Index).LastOrDefault();
}

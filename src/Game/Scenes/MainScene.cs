using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Scenes.Main;

namespace DoubleTake.Game.Scenes;

/// <summary>
/// The scene "Main": the data center, the game controller, and one canvas with every panel, each built by its own
/// view and linked to its field of the controller. Later children draw above earlier ones, so the panels stand in
/// the order they stack in play: screens, dialogs, the reward effects, the no-connection notice, the loading mask, the save banner.
/// </summary>
public static class MainScene
{
    public const string CANVAS = "UI";

    public static void Build(GameScene scene, GamePlatform platform)
    {
        scene.CreateObject(nameof(DataCenter)).AddComponent<DataCenter>();
        var canvas = scene.CreateObject(CANVAS);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScreenAutoFix>();
        var c = scene.CreateObject(nameof(GameController)).AddComponent<GameController>();

        c.m_mainPanel = MainPanelView.Build(canvas, platform);
        c.m_levelPanel = LevelPanelView.Build(canvas, platform);
        c.m_collectionPanel = CollectionPanelView.Build(canvas, platform);
        c.m_journeyPanel = JourneyPanelView.Build(canvas, platform);
        c.m_DailyTaskPanel = TaskPanelView.Build(canvas, platform);
        c.m_DrawPanel = DrawPanelView.Build(canvas, platform);
        c.m_settingsPanel = SettingsPanelView.Build(canvas, platform);
        c.m_pausePanel = PausePanelView.Build(canvas, platform);
        c.m_confirmPanel = ConfirmPanelView.Build(canvas, platform);
        c.m_failedTimePanel = FailedTimePanelView.Build(canvas, platform);
        c.m_failedPanel = FailedPanelView.Build(canvas, platform);
        c.m_victoryPanel = VictoryPanelView.Build(canvas, platform);
        c.m_bonusPanel = BonusPanelView.Build(canvas, platform);
        c.m_newPicturePanel = NewPicturePanelView.Build(canvas, platform);
        c.m_treatureBoxPanel = TreasureBoxPanelView.Build(canvas, platform);
        c.m_getJourneyPanel = GetJourneyPanelView.Build(canvas, platform);
        c.m_luckyDrawPanel = LuckyDrawPanelView.Build(canvas, platform);
        c.m_evaluatePanel = EvaluatePanelView.Build(canvas, platform);
        c.m_goldPanel = GetGoldPanelView.Build(canvas, platform);
        c.m_goldCollectPanel = GoldCollectPanelView.Build(canvas, platform);
        c.m_goldCollectPanel1 = GoldCollectPanel1View.Build(canvas, platform);
        c.m_noInternetPanel = NoInternetPanelView.Build(canvas, platform);
        c.m_loadingPanel = LoadingPanelView.Build(canvas, platform);
        SaveNoticeView.Build(canvas, platform);
    }
}

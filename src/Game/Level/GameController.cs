using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Platform;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Platform;
using Korrin;
using Korrin.Core;
using Quarnet;
using TemplateData;

/// <summary>
/// The hub of the game's flow, on one object of the main scene. It holds the one instance of every panel (linked in
/// the scene) and the panel registry, runs the game's start-up once "Main" has loaded, enters levels behind the
/// loading mask, fetches the next level packages in the background, passes retry, continue and skip to the level
/// board, and opens panels for the other panels.
/// </summary>
public partial class GameController : MonoSingleton<GameController>
{
    /// <summary>Set once the first launch has gone straight into level 1.</summary>
    public const string FIRST_OPEN_KEY = "FIRST_OPEN";

    /// <summary>The remote value that, as "delay", paces interstitials by the player's level.</summary>
    public const string AD_POLICY_KEY = "ad_policy";

    public MainPanel m_mainPanel = null!;
    public TaskPanel m_DailyTaskPanel = null!;
    public DrawPanel m_DrawPanel = null!;
    public LevelPanel m_levelPanel = null!;
    public CollectionPanel m_collectionPanel = null!;
    public SettingsPanel m_settingsPanel = null!;
    public GetGoldPanel m_goldPanel = null!;
    public PausePanel m_pausePanel = null!;
    public ConfirmPanel m_confirmPanel = null!;
    public LoadingPanel m_loadingPanel = null!;
    public FailedPanel m_failedPanel = null!;
    public FailedTimePanel m_failedTimePanel = null!;
    public GoldCollectPanel m_goldCollectPanel = null!;
    public GoldCollectPanel1 m_goldCollectPanel1 = null!;
    public VictoryPanel m_victoryPanel = null!;
    public BonusPanel m_bonusPanel = null!;
    public TreasureBoxPanel m_treatureBoxPanel = null!;
    public NewPicturePanel m_newPicturePanel = null!;
    public NoInternetPanel m_noInternetPanel = null!;
    public EvaluatePanel m_evaluatePanel = null!;
    public LuckyDrawPanel m_luckyDrawPanel = null!;
    public GetJourneyPanel m_getJourneyPanel = null!;
    public JourneyPanel m_journeyPanel = null!;

    /// <summary>Tells whether the network can be reached; the machine's own interfaces unless replaced.</summary>
    public INetworkMonitor network = new SystemNetworkMonitor();

    private readonly List<PanelBase> m_allPanels = [];
    private bool m_downloading;

    // From EnterLevel until the level is ready: a second request in between starts no second load.
    private bool m_enteringLevel;

    /// <summary>Every panel, in the order they are initialised and re-translated.</summary>
    public IReadOnlyList<PanelBase> allPanels => m_allPanels;

    /// <summary>True while the background fetch of level packages runs.</summary>
    public bool downloading => m_downloading;

    /// <summary>True from <see cref="EnterLevel"/> until the level is ready behind the mask.</summary>
    public bool enteringLevel => m_enteringLevel;

    private static GamePlatform Platform =>
        CoreMain.Instance.platform ?? throw new InvalidOperationException("The framework root has no platform.");

    private static IPreferenceStore Preferences => Platform.preferences;

    /// <summary>
    /// The start-up routine, started on the start-up object once "Main" has loaded: the data, every panel, the
    /// mute settings, then the first screen (level 1 itself on the very first launch), the background fetch and the
    /// day's login. A table that cannot be read stops it on a screen that names the table.
    /// </summary>
    public IEnumerator<Wait> InitializeAll()
    {
        var world = World!;
        world.Random.Seed = unchecked((int)Platform.clock.GetLocalNow().Ticks);
        var data = DataCenter.Instance;
        try
        {
            data.Bind(Platform.DataCenterServices());
            data.Initialize();
        }
        catch (TemplateLoadException e)
        {
            Log.Error(e.Message);
            RemoveLoadingScreen();
            DataErrorScreen.Show(world, e);
            yield break;
        }

        foreach (var panel in m_allPanels)
        {
            panel.InitializeWhenBuilt();
        }
        ApplyMuteSettings(data.GetSettingsData());
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        RemoveLoadingScreen();

        if (data.curMainLevelIndex == 1 && Preferences.GetInt(FIRST_OPEN_KEY) == 0)
        {
            Preferences.SetInt(FIRST_OPEN_KEY, 1);
            EnterLevel();
        }
        else
        {
            OpenMainPanel();
        }
        StartDownload();
        data.Login();
    }

    /// <summary>True below main level 2; otherwise shows the no-internet notice exactly when no network is reachable.</summary>
    public bool CheckInternet()
    {
        if (DataCenter.Instance.curMainLevelIndex < 2)
        {
            return true;
        }
        var reachable = network.Reachability != NetworkReachability.NotReachable;
        m_noInternetPanel.Show(!reachable);
        return reachable;
    }

    /// <summary>Interstitials are asked for only after the first five main levels.</summary>
    public bool ShowInterAds() => DataCenter.Instance.curMainLevelIndex > 5;

    /// <summary>
    /// Loads the current level behind the loading mask; <paramref name="callback"/> runs once it is ready. A request
    /// while a level is already being entered is ignored.
    /// </summary>
    public void EnterLevel(Action? callback = null)
    {
        if (m_enteringLevel)
        {
            Log.Info("A level is already being entered; the repeated request is ignored.");
            return;
        }
        var data = DataCenter.Instance;
        var special = data.curLevelIsSpecial
            ? TemplateDataManager.Instance.GetModelValue<SpecialLevelData>(data.curSpecialLevelIndex)
            : null;
        var main = special is null ? data.GetMainLevelData(data.curMainLevelIndex) : null;
        if (special is null && main is null)
        {
            Log.Error($"There is no level row for main level {data.curMainLevelIndex}; the level cannot be entered.");
            return;
        }

        m_enteringLevel = true;
        // Read while the mask closes, so the frame it covers the screen only lays the level out.
        m_levelPanel.PrefetchLevel(special?.gid ?? main!.gid, special is null ? LevelPanel.MAIN_FOLDER : LevelPanel.SPECIAL_FOLDER);
        m_loadingPanel.SetMaskCallback(() =>
        {
            m_levelPanel.Show(true);
            if (special is not null)
            {
                m_levelPanel.UpdateLevel(special, () => OnLevelReady(callback));
            }
            else
            {
                m_levelPanel.UpdateLevel(main!, () => OnLevelReady(callback));
            }
        });
        m_loadingPanel.Show(true);
        StartDownload();
    }

    /// <summary>Seconds between interstitials under the "delay" policy: longer for newer players.</summary>
    public static int InterAdProtectTime(int mainLevelIndex) => mainLevelIndex switch
    {
        < 9 => 90,
        <= 12 => 75,
        _ => 60,
    };

    public void LevelRetry() => m_levelPanel.LevelRetry();

    public void SkipLevel() => m_levelPanel.SkipLevel();

    /// <summary>
    /// Gives the level its lives again. From an ad it always succeeds; for gold it charges "continue_cost_gold", or
    /// opens the gold panel and changes nothing when the player has less.
    /// </summary>
    public bool LevelContinue(bool fromGold)
    {
        if (!fromGold)
        {
            m_levelPanel.LevelContinue(false);
            return true;
        }
        var cost = StaticInt("continue_cost_gold");
        var data = DataCenter.Instance;
        if (data.gold < cost)
        {
            OpenGoldPanel();
            return false;
        }
        data.GoldChange(-cost);
        PanelRefreshGold();
        m_levelPanel.LevelContinue(true);
        LogEventUseCoin(cost, "level_continue");
        return true;
    }

    public void PanelRefreshGold()
    {
        m_mainPanel.RefreshGold();
        m_levelPanel.RefreshGold();
    }

    /// <summary>Plays the gold-and-hint collect effect; the caller credits the amounts in <paramref name="callback"/>.</summary>
    public void GoldCollect(int goldReward, int hintReward, Action callback)
    {
        var data = DataCenter.Instance;
        m_goldCollectPanel.PlayEffect(data.gold, goldReward, data.hint, hintReward, callback);
    }

    /// <summary>Plays the smaller gold effect of a task claim; the caller credits the gold.</summary>
    public void GoldCollect1(int goldReward) => m_goldCollectPanel1.PlayEffect(DataCenter.Instance.gold, goldReward);

    public void VictoryShowTaskOver(int id) => m_victoryPanel.HaveCurLevelOverTask(id);

    public bool VictoryIsShow() => m_victoryPanel.VictoryIsShow();

    public void RefreshTask() => m_DailyTaskPanel.UpdataTask();

    public void RefreshNewTaskImage() => m_mainPanel.RefreshNewTaskOver();

    /// <summary>Runs the main panel's journey-continue sequence on the framework root, so the panel's state cannot stop it.</summary>
    public void JourneyGetContinue() => CoreMain.Instance.StartRoutine(m_mainPanel.JourneyGetContinue());

    protected override void Awake()
    {
        instance = this;
        RegisterPanels();
        AssignPanelLayers();
    }

    private void OnLevelReady(Action? callback)
    {
        callback?.Invoke();
        CloseDialogsForLevel();
        CoreMain.MemoryRelease();
        // Directly, not through Show(false), which would ask for a level again.
        m_mainPanel.Owner.SetActive(false);
        if (FirebaseManager.GetRemoteConfigValue(AD_POLICY_KEY) == "delay")
        {
            QuarnetADManager.Instance.interAdProtectTime = InterAdProtectTime(DataCenter.Instance.curMainLevelIndex);
        }
        m_enteringLevel = false;
        m_loadingPanel.Continue();
    }

    private void RegisterPanels()
    {
        PanelBase?[] ordered =
        [
            m_mainPanel, m_DailyTaskPanel, m_DrawPanel, m_levelPanel, m_collectionPanel, m_settingsPanel, m_goldPanel,
            m_pausePanel, m_confirmPanel, m_loadingPanel, m_failedPanel, m_failedTimePanel, m_goldCollectPanel,
            m_goldCollectPanel1, m_victoryPanel, m_bonusPanel, m_treatureBoxPanel, m_newPicturePanel,
            m_noInternetPanel, m_evaluatePanel, m_luckyDrawPanel, m_getJourneyPanel, m_journeyPanel,
        ];
        m_allPanels.Clear();
        for (var i = 0; i < ordered.Length; i++)
        {
            if (ordered[i] is { } panel)
            {
                m_allPanels.Add(panel);
            }
            else
            {
                Log.Error($"Panel {i + 1} of the registry is not linked in the scene.");
            }
        }
    }

    private void RemoveLoadingScreen() => World!.FindObjectOfType<InitLoad>(includeInactive: true)?.Owner.Destroy();

    private static int StaticInt(string key) => TemplateDataManager.Instance.GetModelValue<StaticValue>(key)?.intValue ?? 0;
}

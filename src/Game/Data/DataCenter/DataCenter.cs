using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Storage;
using Korrin;
using Korrin.Core;
using RealTimeData;
using TemplateData;

/// <summary>
/// Owns the player's state: loads the tables and the stored records at start-up, answers every question about
/// progress, currencies, the day's counters, tasks, the journey, the collections and the language, and writes each
/// record back to the preference store as soon as it changes it. The tables go into
/// <c>TemplateDataManager.Instance</c>, where every part reads them.
/// </summary>
public partial class DataCenter : MonoSingleton<DataCenter>
{
    public const string KEY_LEVEL_DATA = "LevelData";
    public const string KEY_RESOURCES_DATA = "ResourcesData";
    public const string KEY_SETTINGS_DATA = "SettingsData";
    public const string KEY_DOWNLOAD_DATA = "DownloadData";
    public const string KEY_DAILYTASK_DATA = "DailyTaskData";
    public const string KEY_JOURNEY_DATA = "JourneyData";

    private DataCenterServices? m_services;
    private TemplateDataManager m_tables = null!;

    private LevelData m_levelData = new();
    private ResourcesData m_resourcesData = new();
    private SettingsData m_settingsData = new();
    private DownloadData m_downloadData = new();
    private RealTimeData.JourneyData m_journeyData = new();
    private DailyData m_dailyData = new();
    private DailyTaskDataList m_dailyTaskDataList = new();
    private DateTime m_dailyDataDate;
    private int m_mainLevelMax;
    private int m_treasureBoxMax;

    /// <summary>Raised when a day counter that tasks follow has changed: the task list and the task badge redraw.</summary>
    public event Action? TaskViewsChanged;

    public int curMainLevelIndex => m_levelData.curMainLevelIndex;
    public int curSpecialLevelIndex => m_levelData.curSpecialLevelIndex;
    public bool curLevelIsSpecial => m_levelData.isSpecialLevel;
    public bool curLevelIsHard => !m_levelData.isSpecialLevel && GetMainLevelData(m_levelData.curMainLevelIndex)?.hardLevel == true;

    public int gold => m_resourcesData.gold;
    public int star => m_resourcesData.star;
    public int hint => m_resourcesData.hint;

    public DailyTaskDataList dailyTaskListData => m_dailyTaskDataList;

    /// <summary>The first picture of the level last loaded, for the victory and new-picture panels.</summary>
    public ITexture? curLevelPicture { get; set; }

    /// <summary>Gives the data center its platform; call before <see cref="Initialize"/>.</summary>
    public void Bind(DataCenterServices services) => m_services = services;

    private DataCenterServices Services =>
        m_services ?? throw new InvalidOperationException("The data center has no platform: call Bind before Initialize.");

    private IPreferenceStore Store => Services.Preferences;

    private DateTime Now => Services.Clock.GetLocalNow().DateTime;

    /// <summary>Loads the tables and the player's records. Runs once, before any panel is initialised.</summary>
    /// <exception cref="TemplateLoadException">A table is missing or is not valid JSON; the message names it.</exception>
    public void Initialize()
    {
        m_tables = TemplateDataManager.Instance;
        LoadTable<StaticValue>("Tables/StaticValue", true);
        LoadTable<MainLevelData>("Tables/MainLevelData", false);
        LoadTable<SpecialLevelData>("Tables/SpecialLevelData", false);
        LoadTable<TreasureBoxData>("Tables/TreasureBoxData", false);
        LoadTable<GiftData>("Tables/GiftData", true);
        LoadTable<CollectionData>("Tables/CollectionData", true);
        LoadTable<TaskData>("Tables/task", false);
        LoadTable<SpinData>("Tables/spin", false);
        LoadTable<TemplateData.JourneyData>("Tables/JourneyData", false);
        Const.ApplyStoreSettings(Services.ReadTextResource(Const.STORE_SETTINGS));

        m_levelData = RecordStore.Load(Store, KEY_LEVEL_DATA, () => new LevelData());
        m_resourcesData = RecordStore.Load(Store, KEY_RESOURCES_DATA, () => new ResourcesData
        {
            gold = StaticInt("init_gold_count"),
            hint = StaticInt("init_hint_count"),
        });
        m_settingsData = RecordStore.Load(Store, KEY_SETTINGS_DATA, () => new SettingsData());
        m_downloadData = RecordStore.Load(Store, KEY_DOWNLOAD_DATA, () => new DownloadData());
        m_journeyData = RecordStore.Load(Store, KEY_JOURNEY_DATA, () => new RealTimeData.JourneyData());
        UpgradeSave();

        m_dailyDataDate = Now;
        var day = RecordStore.Read<DailyData>(Store, DayKey(m_dailyDataDate));
        m_dailyData = day ?? new DailyData();
        // A list saved before lists carried their day belongs to today only when today has a record.
        m_dailyTaskDataList = LoadTaskList(DayKey(m_dailyDataDate), acceptUndated: day is not null);
        PayOwedRewards();

        m_mainLevelMax = m_tables.GetModelValueCount<MainLevelData>();
        m_treasureBoxMax = m_tables.GetModelValueCount<TreasureBoxData>();

        m_languages.Add("En");
        if (!m_languages.Contains(m_settingsData.language))
        {
            // A stored code this build has no table for must not keep the game from starting.
            Log.Warning($"The stored language \"{m_settingsData.language}\" is not available; using \"{m_languages[0]}\".");
            m_settingsData.language = m_languages[0];
        }
        LoadLanguage();
    }

    public SettingsData GetSettingsData() => m_settingsData;

    public DownloadData GetDownloadData() => m_downloadData;

    public void SaveLevelData() => RecordStore.Save(Store, KEY_LEVEL_DATA, StoredLevelData());

    public void SaveResourcesData() => RecordStore.Save(Store, KEY_RESOURCES_DATA, StoredResourcesData());

    public void SaveSettingsData() => RecordStore.Save(Store, KEY_SETTINGS_DATA, m_settingsData);

    public void SaveDownloadData() => RecordStore.Save(Store, KEY_DOWNLOAD_DATA, m_downloadData);

    /// <summary>Writes today's task states, both as the current list and as the list of their own day.</summary>
    public void SaveDailyTaskDataList()
    {
        using (Store.BeginBatch())
        {
            RecordStore.Save(Store, KEY_DAILYTASK_DATA, m_dailyTaskDataList);
            RecordStore.Save(Store, TaskListKey(m_dailyTaskDataList.day), m_dailyTaskDataList);
        }
    }

    public void SaveJourneyData() => RecordStore.Save(Store, KEY_JOURNEY_DATA, StoredJourneyData());

    /// <summary>Writes the day record under the day it belongs to, then starts a new day if midnight has passed.</summary>
    public void SaveDailyData()
    {
        RecordStore.Save(Store, DayKey(m_dailyDataDate), m_dailyData);
        CheckDailyData();
    }

    private void LoadTable<T>(string resource, bool isDic)
        where T : class
    {
        var text = Services.ReadTextResource(resource)
            ?? throw new TemplateLoadException(typeof(T).Name, $"the resource \"{resource}\" is not installed.", null);
        m_tables.AddModelTemplate<T>(text, isDic);
    }

    private int StaticInt(string key) => m_tables.GetModelValue<StaticValue>(key)?.intValue ?? 0;
}

using System.Globalization;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using RealTimeData;

/// <summary>
/// Today's tasks: finished ones at the top with their claim, tasks in progress below in table order with a shortcut
/// to play, claimed ones at the bottom; follow-ups appear once their parent is claimed. A countdown shows the time
/// left in the day, and a new day arriving while the panel is open brings the new day's tasks.
/// </summary>
public class TaskPanel : DialogPanel
{
    public const string SCROLL = "Root/main";
    public const string ROW_PLAY = "taskPlay";
    public const string ROW_PLAY_BUTTON = "taskPlay/Play";
    public const string ROW_PLAY_TEXT = "taskPlay/Play/Text";
    public const string ROW_OVER = "taskOver";
    public const string ROW_CLAIM = "taskOver/Claim";
    public const string ROW_CLAIMED = "taskOver/Over";
    public const string ROW_COIN = "otherUI/coin";
    public const string ROW_TEXT = "otherUI/taskContent";
    public const string ROW_SLIDER = "Slider";
    public const string ROW_PROGRESS = "Slider/Progress";

    private const int TYPE_WATCH_AD = 2;
    private const int TYPE_ALL_TASKS = 6;
    private const int BONUS_GOLD = 1;
    private const float TICK_SECONDS = 0.1f;

    /// <summary>The hidden row that every row is copied from.</summary>
    public SceneObject? m_taskTemplate;

    /// <summary>The parent of the rows, in the scroll view "Root/main".</summary>
    public SceneObject? m_taskContent;

    public Label? m_TimeText;

    private readonly List<SceneObject> m_rows = [];
    private readonly List<DailyTaskData?> m_rowTasks = [];
    private DateTime m_DateOverTime = DateTime.MinValue;
    private List<DailyTaskData> m_dailyTaskList = [];
    private RoutineHandle? m_countdown;

    /// <summary>The rows in screen order, hidden ones included.</summary>
    public IReadOnlyList<SceneObject> rows => m_rows;

    public override void Initialize()
    {
        base.Initialize();
        var data = DataCenter.Instance;
        if (m_taskTemplate is not null && m_taskContent is not null)
        {
            m_taskTemplate.SetActive(false);
            var count = Korrin.Core.TemplateDataManager.Instance.GetModelValueCount<TemplateData.TaskData>();
            for (var i = 0; i < count; i++)
            {
                var row = m_taskTemplate.Copy(m_taskContent);
                row.Name = "Task" + i.ToString(CultureInfo.InvariantCulture);
                row.SetActive(false);
                var index = i;
                row.Find(ROW_PLAY_BUTTON)?.GetComponent<Button>()?.Clicked += () => OnRowPlay(index);
                row.Find(ROW_CLAIM)?.GetComponent<Button>()?.Clicked += () => OnRowClaim(index);
                m_rows.Add(row);
                m_rowTasks.Add(null);
            }
        }
        // Counters change while the list is closed too: the claimable flags and the home badge follow them.
        data.TaskViewsChanged += () =>
        {
            UpdataTask();
            GameController.Instance.RefreshNewTaskImage();
        };
    }

    public override void Show(bool show)
    {
        base.Show(show);
        if (!show)
        {
            m_countdown?.Stop();
            m_countdown = null;
            return;
        }
        var data = DataCenter.Instance;
        if (data.localNow >= m_DateOverTime)
        {
            StartPanelDay();
            data.Login();
        }
        m_countdown?.Stop();
        m_countdown = StartRoutine(Countdown());
        UpdataTask();
        CheckCompleteAllTask();
        if (Owner.Find(SCROLL)?.GetComponent<ScrollView>() is { } scroll)
        {
            scroll.NormalizedPosition = new System.Numerics.Vector2(0, 1);
        }
    }

    /// <summary>Lays today's tasks out: finished first, then those in progress, claimed ones from the bottom up.</summary>
    public void UpdataTask()
    {
        m_dailyTaskList = DataCenter.Instance.dailyTaskListData.TaskStateList;
        var list = m_dailyTaskList;
        var top = 0;
        var bottom = m_rows.Count - 1;
        var placed = new bool[m_rows.Count];
        foreach (var task in list)
        {
            if (task.taskCanClaim && !task.taskOver && top <= bottom)
            {
                Place(top++, task, placed);
            }
        }
        foreach (var task in list)
        {
            if (top > bottom)
            {
                break;
            }
            if (InProgressAndShown(task, list))
            {
                Place(top++, task, placed);
            }
            else if (task.taskCanClaim && task.taskOver)
            {
                Place(bottom--, task, placed);
            }
        }
        for (var i = 0; i < m_rows.Count; i++)
        {
            if (!placed[i])
            {
                m_rows[i].SetActive(false);
                m_rowTasks[i] = null;
            }
        }
    }

    /// <summary>Fills one row: the task's text, reward and progress, and either its claim or its shortcut to play.</summary>
    public void UpdateTaskUI(SceneObject row, DailyTaskData taskState)
    {
        row.SetActive(true);
        var data = DataCenter.Instance;
        SetText(row, ROW_PLAY_TEXT, data.GetLanguageText(taskState.Type == TYPE_WATCH_AD ? "common_free" : "task_play"));
        var a = GetTypeNums(taskState.Type, taskState.subType);
        var need = taskState.needCount;
        SetText(row, ROW_COIN, taskState.bonusCount.ToString(CultureInfo.InvariantCulture));
        SetText(row, ROW_TEXT, taskState.text);
        if (row.Find(ROW_SLIDER)?.GetComponent<Slider>() is { } slider)
        {
            slider.Value = BarValue(a, need);
        }
        SetText(row, ROW_PROGRESS, Math.Min(a, need).ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture));
        var finished = a >= need;
        row.Find(ROW_OVER)?.SetActive(finished);
        row.Find(ROW_PLAY)?.SetActive(!finished);
        if (!finished)
        {
            return;
        }
        if (!taskState.taskCanClaim)
        {
            data.TaskCanClaimChange(taskState.Id);
        }
        row.Find(ROW_CLAIM)?.SetActive(!taskState.taskOver);
        row.Find(ROW_CLAIMED)?.SetActive(taskState.taskOver);
    }

    /// <summary>The bar of a counter <paramref name="a"/> towards <paramref name="need"/>: any progress shows at least a tenth.</summary>
    public static float BarValue(int a, int need)
    {
        var x = need > 0 ? (float)a / need : 1f;
        if (a == 1)
        {
            x = Math.Max(x, 0.1f);
        }
        else if (a >= 2)
        {
            x = (0.9f * x) + 0.1f;
        }
        return Math.Clamp(x, 0f, 1f);
    }

    /// <summary>The day counter that a task of <paramref name="type"/> follows.</summary>
    public int GetTypeNums(int type, int subType) => DataCenter.Instance.GetTaskCounter(type);

    /// <summary>Counts, for the all-tasks task, the other tasks that reached their target today, claimed or not.</summary>
    public void CheckCompleteAllTask()
    {
        var data = DataCenter.Instance;
        data.ResetCompleteAllDailyTasks();
        foreach (var task in data.dailyTaskListData.TaskStateList.ToArray())
        {
            if (task.Type != TYPE_ALL_TASKS && task.taskCanClaim)
            {
                data.CompleteAllDailyTasks();
            }
        }
    }

    /// <summary>
    /// Pays a claimed reward through the task effect when the network can be reached (or the player is still on the
    /// first level); true when it was paid. The caller marks the task claimed in the same write.
    /// </summary>
    public bool OnClickTaskOver(int bonusType, int bonusNums, int taskId)
    {
        var controller = GameController.Instance;
        var paid = controller.CheckInternet();
        if (paid)
        {
            var amount = bonusType == BONUS_GOLD ? bonusNums : 0;
            controller.GoldCollect1(amount);
            DataCenter.Instance.ClaimTask(taskId, amount);
            controller.PanelRefreshGold();
            controller.LogEventGetCoin(amount, "task");
        }
        PlayTap();
        return paid;
    }

    /// <summary>The shortcut of an unfinished task: the gold offer for a video task, else the next level; from the victory, only back to it.</summary>
    public void OnClickPlay(int type)
    {
        var controller = GameController.Instance;
        if (!controller.VictoryIsShow())
        {
            if (type == TYPE_WATCH_AD)
            {
                controller.OpenGoldPanel();
            }
            else
            {
                controller.EnterLevel();
            }
        }
        Show(false);
        PlayTap();
    }

    private void OnRowPlay(int index)
    {
        if (m_rowTasks[index] is { } task)
        {
            OnClickPlay(task.Type);
        }
    }

    // A claim without a connection pays nothing and leaves the task claimable, to be claimed once it is back.
    private void OnRowClaim(int index)
    {
        if (m_rowTasks[index] is not { taskOver: false } task || !OnClickTaskOver(task.bonusType, task.bonusCount, task.Id))
        {
            return;
        }
        CheckCompleteAllTask();
        UpdataTask();
        GameController.Instance.RefreshNewTaskImage();
    }

    private void Place(int rowIndex, DailyTaskData task, bool[] placed)
    {
        placed[rowIndex] = true;
        m_rowTasks[rowIndex] = task;
        UpdateTaskUI(m_rows[rowIndex], task);
    }

    // In progress and listed: a task of the day's start, or a follow-up whose parent is claimed.
    private static bool InProgressAndShown(DailyTaskData task, List<DailyTaskData> list)
    {
        if (task.parent == 0)
        {
            return !task.taskCanClaim && !task.taskOver;
        }
        return !task.taskOver && !task.taskCanClaim && list.Exists(p => p.Id == task.parent && p.taskOver);
    }

    private IEnumerator<Wait> Countdown()
    {
        var data = DataCenter.Instance;
        while (true)
        {
            var left = (int)Math.Floor((m_DateOverTime - data.localNow).TotalSeconds);
            if (m_TimeText is not null)
            {
                m_TimeText.Text = DataCenter.GetTimeString(Math.Max(0, left));
            }
            if (data.localNow >= m_DateOverTime)
            {
                StartPanelDay();
                data.Login();
                UpdataTask();
            }
            yield return Wait.Seconds(TICK_SECONDS);
        }
    }

    private void StartPanelDay()
    {
        var data = DataCenter.Instance;
        m_DateOverTime = data.localNow.Date.AddDays(1).AddSeconds(-1);
        data.CheckDailyData();
    }

    private static void SetText(SceneObject row, string path, string text)
    {
        if (row.Find(path)?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
    }
}

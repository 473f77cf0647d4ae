using System.Globalization;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using Korrin.Core;
using TemplateData;

/// <summary>
/// The daily spin wheel: one free spin a day, then three more for a video each. The segment is drawn by weight
/// (other weights for the first spin after start-up and the first of a day), the wheel eases out onto it with a tick
/// at every segment it passes, and the reward is paid through the collect effect.
/// </summary>
public class DrawPanel : DialogPanel
{
    public const string AD_SCENE = "spin";
    public const string SPIN_SOUND = "Spin";
    public const string TICK_SOUND = "spin_tick";
    public const string FREE_SPIN = "FreeSpin";
    public const string ADS_SPIN = "AdsSpin";
    public const string COUNT_OVER = "CountOver";
    public const string MARKERS = "Content";
    public const string USED_UP = "DateCountOver";

    /// <summary>The icons of a segment; the one of the record's reward shows.</summary>
    public const string ICON_GOLD = "Gold";
    public const string ICON_HINT = "Hint";
    public const string ICON_BOX = "Box";

    /// <summary>Spins a day: the free one and three for a video.</summary>
    public const int SPINS_A_DAY = 4;

    private const int ITEM_BOX = 1;
    private const int ITEM_GOLD = 2;
    private const int ITEM_HINT = 3;
    private const float TICK_SECONDS = 0.1f;

    public RectTransform? m_RotateTableTrans;
    public SceneObject? m_Btn;
    public Label? m_TimeText;
    public SceneObject? m_Reward;
    public SceneObject? m_DateNums;
    public SceneObject? m_InSpinMask;
    public int m_itemNums = 8;

    /// <summary>Degrees per second of the spin clock in the constant phase.</summary>
    public float m_initSpeed = 360f;

    /// <summary>Seconds of the constant phase; 0 leaves it out, so the spin is one unbroken ease-out.</summary>
    public float m_surTime;

    /// <summary>Seconds of the whole spin on its clock, which runs at twice real time.</summary>
    public float m_maxTime = 8f;

    /// <summary>Whole turns added at the start of the ease-out; with no constant phase they start where the wheel stands.</summary>
    public int m_addAngle = 5;

    private int m_selectedIndex;
    private float m_elapsed;
    private float m_startAngle;
    private float m_targetAngle;
    private bool m_RotateStart;
    private bool m_isInit;
    private bool m_isFirst;
    private DateTime m_DateOverTime = DateTime.MinValue;
    private readonly List<int> m_Probability = [];
    private RoutineHandle? m_countdown;
    private int m_lastSegment;

    /// <summary>Where the random numbers of the draw come from; the world's generator unless a test sets one.</summary>
    public Func<double>? randomValue;

    public bool isSpinning => m_RotateStart;

    public int selectedIndex => m_selectedIndex;

    public float targetAngle => m_targetAngle;

    /// <summary>The weights of the last draw, in record order.</summary>
    public IReadOnlyList<int> probability => m_Probability;

    public override void Initialize()
    {
        base.Initialize();
        PanelButtons.Wire(m_Btn?.Find(FREE_SPIN), OnClickDrawFun);
        PanelButtons.Wire(m_Btn?.Find(ADS_SPIN), OnClickAdsDraw);
        m_isInit = true;
        m_InSpinMask?.SetActive(false);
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
        for (var i = 0; i < m_itemNums; i++)
        {
            if (Record(i) is not { } record || m_Reward?.Children.ElementAtOrDefault(i) is not { } item)
            {
                continue;
            }
            if (item.Find("nums")?.GetComponent<Label>() is { } label)
            {
                var count = record.item_count.ToString(CultureInfo.InvariantCulture);
                label.Text = record.item == ITEM_GOLD ? count : "x" + count;
            }
            item.Find(ICON_GOLD)?.SetActive(record.item == ITEM_GOLD);
            item.Find(ICON_HINT)?.SetActive(record.item == ITEM_HINT);
            item.Find(ICON_BOX)?.SetActive(record.item == ITEM_BOX);
        }
        var data = DataCenter.Instance;
        if (data.localNow > m_DateOverTime)
        {
            m_DateOverTime = EndOfToday();
            m_isFirst = true;
        }
        m_countdown?.Stop();
        m_countdown = StartRoutine(Countdown());
        data.CheckDailyData();
        UpDateNums();
        OfferRewardedAd(AD_SCENE, m_Btn?.Find(ADS_SPIN));
    }

    /// <summary>Starts a spin onto a segment drawn by weight. Bound to the free spin; also the grant of a video spin.</summary>
    public void OnClickDrawFun()
    {
        if (m_RotateStart)
        {
            return;
        }
        var a = RandomItem();
        m_selectedIndex = a < m_itemNums - 1 ? a + 1 : 0;
        if (m_isInit)
        {
            m_isInit = false;
        }
        else if (m_isFirst)
        {
            m_isFirst = false;
        }
        var c = Normalise(CurrentAngle());
        m_startAngle = c;
        var segment = m_selectedIndex * 360f / m_itemNums;
        m_targetAngle = c + 360f - (((c - segment + 360f) % 360f + 360f) % 360f);
        while (m_targetAngle <= c + 360f)
        {
            m_targetAngle += 360f;
        }
        m_elapsed = 0f;
        m_lastSegment = Segment(c);
        m_RotateStart = true;
        m_InSpinMask?.SetActive(true);
        GameController.Instance.PlaySound(SPIN_SOUND);
    }

    /// <summary>The video spin: granted only when the video's reward was earned.</summary>
    public void OnClickAdsDraw() => ShowRewardedAd(AD_SCENE, m_Btn?.Find(ADS_SPIN), () =>
    {
        OnClickDrawFun();
        DataCenter.Instance.WatchAd();
    });

    /// <summary>Draws a spin record by the weights of the current draw; the remainder of weights under 100 goes to record 0.</summary>
    public int RandomItem()
    {
        m_Probability.Clear();
        for (var i = 0; i < m_itemNums; i++)
        {
            var record = Record(i);
            m_Probability.Add(record is null ? 0 : m_isInit ? record.chance_init : m_isFirst ? record.chance_first : record.chance);
        }
        var r = randomValue?.Invoke() ?? World!.Random.Value;
        var sum = 0.0;
        for (var i = 0; i < m_Probability.Count; i++)
        {
            sum += m_Probability[i] / 100.0;
            if (r < sum)
            {
                return i;
            }
        }
        return 0;
    }

    public static float EaseOutCubic(float t) => 1f - ((1f - t) * (1f - t) * (1f - t));

    /// <summary>Pays the drawn segment: gold, hints, or a box split into both.</summary>
    public void RewardGet()
    {
        if (m_selectedIndex == 0)
        {
            m_selectedIndex = m_itemNums;
        }
        var (gold, hint) = Record(m_selectedIndex - 1) is { } record ? Payout(record) : (0, 0);
        Reward(gold, hint);
    }

    /// <summary>What a spin record pays, as gold and hints.</summary>
    public static (int Gold, int Hint) Payout(SpinData record) => record.item switch
    {
        ITEM_HINT => (0, record.item_count),
        ITEM_GOLD => (record.item_count, 0),
        ITEM_BOX => BoxItem(record.box_item1, record.box_item1_count, record.box_item2, record.box_item2_count),
        _ => (0, 0),
    };

    /// <summary>A box's gold and hints: of each kind the second content wins over the first.</summary>
    public static (int Gold, int Hint) BoxItem(int boxItem1, int boxItem1Count, int boxItem2, int boxItem2Count)
    {
        var gold = boxItem2 == ITEM_GOLD ? boxItem2Count : boxItem1 == ITEM_GOLD ? boxItem1Count : 0;
        var hint = boxItem2 == ITEM_HINT ? boxItem2Count : boxItem1 == ITEM_HINT ? boxItem1Count : 0;
        return (gold, hint);
    }

    /// <summary>Counts the spin and owes its reward in one write, plays the collect effect, and pays when it ends.</summary>
    public void Reward(int gold, int hint)
    {
        var data = DataCenter.Instance;
        var ticket = data.CountSpin(gold, hint);
        var controller = GameController.Instance;
        controller.GoldCollect(gold, hint, () =>
        {
            data.PayReward(ticket, gold, hint);
            controller.PanelRefreshGold();
            if (gold != 0)
            {
                controller.LogEventGetCoin(gold, "box");
            }
            if (hint != 0)
            {
                controller.LogEventGetHint(hint, "box");
            }
        });
    }

    /// <summary>The buttons and markers for today's spins: the free spin, then the video spins, then the used-up notice.</summary>
    public void UpDateNums()
    {
        var n = DataCenter.Instance.spinCount;
        var markers = m_DateNums?.Find(MARKERS);
        var i = 0;
        foreach (var marker in markers?.Children.Where(c => c.Find("can") is not null) ?? [])
        {
            var used = n is >= 1 and < SPINS_A_DAY && i < n;
            marker.Find("can")?.SetActive(!used);
            marker.Find("Over")?.SetActive(used);
            i++;
        }
        var available = n is >= 0 and < SPINS_A_DAY;
        markers?.SetActive(available);
        m_DateNums?.Find(USED_UP)?.SetActive(!available);
        m_Btn?.Find(FREE_SPIN)?.SetActive(n == 0);
        m_Btn?.Find(ADS_SPIN)?.SetActive(available && n > 0);
        m_Btn?.Find(COUNT_OVER)?.SetActive(!available);
    }

    protected override void Update()
    {
        if (!m_RotateStart)
        {
            return;
        }
        var dt = Time.DeltaTime;
        m_elapsed += dt;
        if (m_elapsed >= m_maxTime)
        {
            SetAngle(m_targetAngle);
            EndSpin();
            return;
        }
        m_elapsed += dt;
        SetAngle(AngleAt(m_elapsed));
    }

    /// <summary>The wheel's angle at <paramref name="t"/> seconds of the spin clock.</summary>
    public float AngleAt(float t)
    {
        if (t <= m_surTime)
        {
            return -(m_startAngle + (t * m_initSpeed));
        }
        var s = m_startAngle + (m_surTime * m_initSpeed) + (360f * m_addAngle);
        var u = (t - m_surTime) / (m_maxTime - m_surTime);
        var e = Math.Clamp(EaseOutCubic(u), 0f, 1f);
        return s + (e * (m_targetAngle - s));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A spin cut short by the panel closing still counts and pays.
        if (m_RotateStart)
        {
            SetAngle(m_targetAngle);
            EndSpin();
        }
    }

    private void EndSpin()
    {
        m_RotateStart = false;
        RewardGet();
        UpDateNums();
        m_InSpinMask?.SetActive(false);
    }

    private void SetAngle(float angle)
    {
        if (m_RotateTableTrans is null)
        {
            return;
        }
        m_RotateTableTrans.LocalRotation = angle;
        var segment = Segment(angle);
        if (segment != m_lastSegment)
        {
            m_lastSegment = segment;
            GameController.Instance.PlaySound(TICK_SOUND);
        }
    }

    // The segment border under the pointer: a tick each time the wheel passes one.
    private int Segment(float angle) => (int)MathF.Floor((angle + (180f / m_itemNums)) / (360f / m_itemNums));

    private float CurrentAngle() => m_RotateTableTrans?.LocalRotation ?? 0f;

    private static float Normalise(float angle) => ((angle % 360f) + 360f) % 360f;

    private IEnumerator<Wait> Countdown()
    {
        var data = DataCenter.Instance;
        while (true)
        {
            if (data.localNow >= m_DateOverTime)
            {
                m_DateOverTime = EndOfToday();
                data.CheckDailyData();
                UpDateNums();
            }
            if (m_TimeText is not null)
            {
                m_TimeText.Text = DataCenter.GetTimeString(Math.Max(0, (int)Math.Floor((m_DateOverTime - data.localNow).TotalSeconds)));
            }
            yield return Wait.Seconds(TICK_SECONDS);
        }
    }

    private static DateTime EndOfToday() => DataCenter.Instance.localNow.Date.AddDays(1).AddSeconds(-1);

    private static SpinData? Record(int index) => TemplateDataManager.Instance.GetModelValue<SpinData>(index);
}

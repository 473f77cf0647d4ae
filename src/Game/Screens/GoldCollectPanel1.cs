using DoubleTake.Engine.Routines;
using Korrin.Core;

/// <summary>
/// The gold effect of a daily-task claim. Claims in quick succession run side by side, each with its own coins, and
/// each count-up goes on from where the counter stands; the panel closes on the first frame on which none runs.
/// Its routines run on the framework root, so closing the task list does not cut a claim short.
/// </summary>
public class GoldCollectPanel1 : GoldCoinPanel
{
    public const string START_SOUND = "letter2word";
    public const string COUNT_SOUND = "gold_collect";

    // The smallest wait before the counter starts is cut to this.
    private const float MAX_FIRST_WAIT = 1f;

    public int m_goldStartNums;
    public int m_goldOverNums;
    public float m_timeOverNums = 1f;
    public int m_CountingNums;
    public List<(int start, int end)> m_CountUpConting = [];

    private readonly List<GoldEffect> m_goldEffects = [];

    public override void Initialize()
    {
        base.Initialize();
        MakeCoin();
    }

    /// <summary>Adds a batch of hidden coins.</summary>
    public void MakeCoin()
    {
        for (var i = 0; i < m_maxGoldEffectCount; i++)
        {
            if (MakeGoldEffect() is not { } coin)
            {
                return;
            }
            m_goldEffects.Add(coin);
        }
    }

    /// <summary>Starts one claim sequence: from <paramref name="gold"/> to <paramref name="gold"/> + <paramref name="addGold"/>.</summary>
    public void PlayEffect(int gold, int addGold)
    {
        if (m_goldStartNums == 0)
        {
            m_goldStartNums = gold;
            AlignCounter();
        }
        ShowCount(m_goldStartNums);
        var pair = (gold, gold + addGold);
        m_CountUpConting.Add(pair);
        m_goldOverNums = gold + addGold;
        m_timeOverNums = 1f;
        m_CountingNums++;
        Show(true);
        CoreMain.Instance.StartRoutine(ClaimSequence(pair, addGold));
    }

    protected override void Update()
    {
        if (m_CountingNums == 0)
        {
            TimeOverSetting();
        }
    }

    private void TimeOverSetting()
    {
        m_goldEeffect?.SetActive(false);
        m_goldStartNums = 0;
        m_goldOverNums = 0;
        m_CountUpConting.Clear();
        Show(false);
    }

    private IEnumerator<Wait> ClaimSequence((int start, int end) pair, int addGold)
    {
        if (addGold == 0)
        {
            m_CountingNums--;
            yield break;
        }
        PlaySound(START_SOUND);
        m_goldEeffect?.SetActive(true);
        var coins = FreeCoins(CoinCount(addGold));
        Burst(coins);
        yield return Wait.NextFrame;
        yield return Wait.Run(RunBurst(coins));

        var waits = DrawWaits(coins.Count);
        for (var i = 0; i < coins.Count; i++)
        {
            CoreMain.Instance.StartRoutine(GoldFly(coins[i], waits[i], withSound: false));
        }
        var firstWait = waits.Length > 0 ? Math.Min(waits.Min(), MAX_FIRST_WAIT) : 0f;
        yield return Wait.Seconds(firstWait + m_goldFlyTime);

        PlaySound(COUNT_SOUND);
        // The next claim starts its counter where this one stands.
        yield return Wait.Run(CountUp(pair.start, pair.end, value => m_goldStartNums = value + 1));
        yield return Wait.Seconds(m_timeOverNums);
        m_CountingNums--;
    }

    // Coins still flying for an earlier claim are left alone; new ones are made when too few are free.
    private List<GoldEffect> FreeCoins(int count)
    {
        var free = new List<GoldEffect>(count);
        while (true)
        {
            free.Clear();
            free.AddRange(m_goldEffects.Where(c => !c.isActiveSelf()).Take(count));
            var before = m_goldEffects.Count;
            if (free.Count == count)
            {
                return free;
            }
            MakeCoin();
            if (m_goldEffects.Count == before)
            {
                return free;
            }
        }
    }
}

using System.Globalization;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

/// <summary>
/// The reward moment every reward screen plays before it credits anything: the gained gold bursts out as coins that
/// fly to the counter while it counts up, then the gained hints are shown. The callback runs when it is all over;
/// the caller adds the reward to the player's records only then.
/// </summary>
public class GoldCollectPanel : GoldCoinPanel
{
    public const string ADD_GOLD_STATE = "AddGold";
    public const string GET_HINT_STATE = "GetHint";
    public const string START_SOUND = "gold_collect";
    public const string HINT_SHOW_SOUND = "hint_show";
    public const string HINT_GET_SOUND = "hint_get";

    // The counter stays on show this long after the last coin could have landed.
    private const float HOLD_SECONDS = 1f;
    private const float HINT_SECONDS = 1f;
    private const float HINT_GET_SECONDS = 0.2f;

    /// <summary>The amount "+N" beside the burst; shown while the coins play.</summary>
    public Label? m_addGoldCount;

    /// <summary>The amount "+N" that the "AddGold" animation lifts off the counter.</summary>
    public Label? m_goldAdd;

    public AnimationController? m_addGoldAnimator;
    public SceneObject? m_hintNode;
    public AnimationController? m_hintAnimator;
    public Label? m_hintCount;

    private GoldEffect[] m_goldEffects = [];
    private int m_curGold;
    private int m_addGold;
    private int m_hint;
    private int m_addHint;
    private Action? m_callback;
    private RoutineHandle? m_effect;

    /// <summary>True while an effect plays.</summary>
    public bool isPlaying => m_effect is { IsRunning: true };

    public override void Initialize()
    {
        base.Initialize();
        var coins = new List<GoldEffect>();
        for (var i = 0; i < m_maxGoldEffectCount; i++)
        {
            if (MakeGoldEffect() is { } coin)
            {
                coins.Add(coin);
            }
        }
        m_goldEffects = [.. coins];
        m_hintNode?.SetActive(false);
    }

    /// <summary>
    /// Plays the effect from <paramref name="gold"/> to <paramref name="gold"/> + <paramref name="addGold"/> and from
    /// <paramref name="hint"/> to <paramref name="hint"/> + <paramref name="addHint"/>, then runs
    /// <paramref name="callback"/>. An effect still playing is finished at once first, its callback included, so
    /// that no reward is ever dropped.
    /// </summary>
    public void PlayEffect(int gold, int addGold, int hint, int addHint, Action? callback)
    {
        FinishRunningEffect();
        AlignCounter();
        ShowCount(gold);
        var amount = "+" + addGold.ToString(CultureInfo.InvariantCulture);
        if (m_addGoldCount is not null)
        {
            m_addGoldCount.Text = amount;
            m_addGoldCount.Owner.SetActive(false);
        }
        if (m_goldAdd is not null)
        {
            m_goldAdd.Text = amount;
        }
        m_curGold = gold;
        m_addGold = addGold;
        m_hint = hint;
        m_addHint = addHint;
        m_callback = callback;
        Show(true);
        m_effect = StartRoutine(Effect());
    }

    private IEnumerator<Wait> Effect()
    {
        if (m_addGold != 0)
        {
            yield return Wait.Run(PlayGold());
        }
        if (m_addHint != 0)
        {
            PlaySound(HINT_SHOW_SOUND);
            SetHintCount(m_hint);
            m_hintNode?.SetActive(true);
            m_hintAnimator?.Play(GET_HINT_STATE);
            yield return Wait.Seconds(HINT_SECONDS);
            SetHintCount(m_hint + m_addHint);
            PlaySound(HINT_GET_SOUND);
            yield return Wait.Seconds(HINT_GET_SECONDS);
        }
        End();
    }

    private IEnumerator<Wait> PlayGold()
    {
        PlaySound(START_SOUND);
        m_goldEeffect?.SetActive(true);
        m_addGoldCount?.Owner.SetActive(true);
        var count = Math.Min(CoinCount(m_addGold), m_goldEffects.Length);
        var coins = m_goldEffects[..count];
        Burst(coins);
        foreach (var unused in m_goldEffects[count..])
        {
            unused.Hide();
        }
        yield return Wait.NextFrame;
        yield return Wait.Run(RunBurst(coins));
        var burstEnd = World!.Clock.Time;

        var waits = DrawWaits(coins.Length);
        for (var i = 0; i < coins.Length; i++)
        {
            StartRoutine(GoldFly(coins[i], waits[i], withSound: true));
        }
        var firstWait = waits.Length > 0 ? waits.Min() : 0f;
        var lastWait = waits.Length > 0 ? waits.Max() : 0f;
        yield return Wait.Seconds(firstWait + m_goldFlyTime);

        m_addGoldAnimator?.Play(ADD_GOLD_STATE);
        yield return Wait.Run(CountUp(m_curGold, m_curGold + m_addGold));
        yield return Wait.Until(() => World!.Clock.Time >= burstEnd + lastWait + HOLD_SECONDS);
        m_addGoldCount?.Owner.SetActive(false);
        m_goldEeffect?.SetActive(false);
    }

    private void End()
    {
        m_hintNode?.SetActive(false);
        var callback = m_callback;
        m_callback = null;
        m_effect = null;
        Show(false);
        callback?.Invoke();
    }

    private void FinishRunningEffect()
    {
        if (m_effect is not { IsRunning: true } running)
        {
            return;
        }
        running.Stop();
        StopAllRoutines();
        foreach (var coin in m_goldEffects)
        {
            coin.Hide();
        }
        m_addGoldCount?.Owner.SetActive(false);
        m_goldEeffect?.SetActive(false);
        End();
    }

    private void SetHintCount(int value)
    {
        if (m_hintCount is not null)
        {
            m_hintCount.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}

using System.Globalization;
using System.Numerics;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Engine.UI;
using Korrin.Util;

/// <summary>
/// What the two gold-collection effects share: coins that burst out of a centre point, decelerate to rest, wait a
/// moment each and fly one by one to the gold counter, where a hit effect marks every arrival; and the counter's
/// count-up. Distances are in effect units (<see cref="EffectSpace.UNIT"/> canvas units each).
/// </summary>
public abstract class GoldCoinPanel : PanelBase
{
    public const string HIT_SOUND = "gold_get";

    /// <summary>The landing sound comes in this many takes, "gold_get_1" on, played in turn so a burst never repeats one.</summary>
    public const int HIT_SOUND_VARIANTS = 5;

    // How much the counter's coin swells on each arrival, and how fast it settles back.
    private const float TARGET_PULSE = 1.25f;
    private const float TARGET_PULSE_SECONDS = 0.12f;

    /// <summary>The coin template; its parent's origin is the centre of the burst.</summary>
    public SceneObject? m_goldTemplate;

    /// <summary>The glow behind the coins, shown while they play.</summary>
    public SceneObject? m_goldEeffect;

    public Label? m_goldCount;

    /// <summary>Where the coins land: the coin of the gold counter.</summary>
    public SceneObject? m_flyTarget;

    /// <summary>The template of the effect played where a coin lands; it hides itself when done.</summary>
    public SceneObject? m_goldHitEffect;

    public int m_minGoldEffectCount = 10;
    public int m_maxGoldEffectCount = 20;
    public float m_minFirstDistance = 0.15f;
    public float m_maxFirstDistance = 2f;
    public float m_firstShowTime = 0.15f;
    public float m_minGoldWaitTime = 0.3f;
    public float m_maxGoldWaitTime = 0.5f;
    public float m_goldFlyTime = 0.3f;
    public float m_countingTime = 0.3f;

    protected ObjectPool? m_goldHitPool;
    protected Vector2[] m_dirs = [];
    private int m_hitVariant;

    public override void Initialize()
    {
        base.Initialize();
        if (m_goldHitEffect is not null)
        {
            m_goldHitPool = new ObjectPool(m_goldHitEffect, Owner);
        }
        m_dirs = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];
    }

    /// <summary>The number of coins an amount of gold bursts into: the amount, within the fewest and most coins.</summary>
    public int CoinCount(int amount) => Math.Clamp(amount, m_minGoldEffectCount, m_maxGoldEffectCount);

    /// <summary>The counter's whole value <paramref name="elapsed"/> seconds into a count-up from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static int CountValue(int from, int to, float elapsed, float duration)
    {
        if (duration <= 0f || elapsed >= duration)
        {
            return to;
        }
        return (int)MathF.Floor(from + ((to - from) * Math.Max(0f, elapsed) / duration));
    }

    /// <summary>A new hidden coin at the burst centre, or null (logged) when the scene gives no template.</summary>
    protected GoldEffect? MakeGoldEffect()
    {
        if (m_goldTemplate?.Parent is not { } centre)
        {
            Log.Warning($"{Owner.Name} has no coin template; the gold shows without coins.");
            return null;
        }
        var coin = new GoldEffect(m_goldTemplate.Copy(centre));
        coin.Hide();
        coin.Reset();
        return coin;
    }

    /// <summary>
    /// Sets every coin off from the burst centre: each along one of the four directions turned by up to 90°, to
    /// come evenly to rest at a random distance after the burst time.
    /// </summary>
    protected void Burst(IReadOnlyList<GoldEffect> coins)
    {
        var random = World!.Random;
        var time = m_firstShowTime;
        for (var j = 0; j < coins.Count; j++)
        {
            var angle = random.Range(0f, 90f) * (MathF.PI / 180f);
            var direction = Vector2.Transform(m_dirs[j % m_dirs.Length], Matrix3x2.CreateRotation(angle));
            var distance = random.Range(m_minFirstDistance, m_maxFirstDistance) * EffectSpace.UNIT;
            var acceleration = -direction * distance / (time * time / 2f);
            coins[j].Reset();
            coins[j].obj.Rect.LocalScale = Vector3.One;
            coins[j].Move(-acceleration * time, acceleration, time);
        }
    }

    /// <summary>Advances the burst frame by frame until its time is over.</summary>
    protected IEnumerator<Wait> RunBurst(IReadOnlyList<GoldEffect> coins)
    {
        var start = World!.Clock.UnscaledTime;
        while (World!.Clock.UnscaledTime - start <= m_firstShowTime)
        {
            foreach (var coin in coins)
            {
                coin.Process();
            }
            yield return Wait.NextFrame;
        }
        foreach (var coin in coins)
        {
            coin.Advance(coin.maxTime);
        }
    }

    /// <summary>A wait before the flight for each of <paramref name="count"/> coins.</summary>
    protected float[] DrawWaits(int count)
    {
        var random = World!.Random;
        var waits = new float[count];
        for (var i = 0; i < count; i++)
        {
            waits[i] = random.Range(m_minGoldWaitTime, m_maxGoldWaitTime);
        }
        return waits;
    }

    /// <summary>One coin's flight: it waits, then goes straight to the counter and lands there with a hit effect.</summary>
    protected IEnumerator<Wait> GoldFly(GoldEffect coin, float waitTime, bool withSound)
    {
        yield return Wait.Seconds(waitTime);
        if (m_flyTarget is not null)
        {
            var target = m_flyTarget.Rect.WorldPosition;
            var from = coin.obj.Rect.WorldPosition;
            var speed = new Vector2(target.X - from.X, target.Y - from.Y) / m_goldFlyTime;
            coin.Move(speed, Vector2.Zero, m_goldFlyTime);
            while (!coin.isMoveFinished())
            {
                yield return Wait.NextFrame;
                coin.Process();
            }
        }
        coin.Hide();
        Land(withSound);
    }

    /// <summary>
    /// Puts the counter over the gold counter of the screen underneath (the level's or the home screen's), so that
    /// the coins land on the counter the player knows.
    /// </summary>
    protected void AlignCounter()
    {
        var controller = GameController.Instance;
        var below = controller.m_levelPanel is { isShown: true } level ? level.m_goldCountText : controller.m_mainPanel?.m_goldCountText;
        if (m_goldCount?.Owner.Parent is not { } pill || below?.Owner.Parent is not { } theirs)
        {
            return;
        }
        var centre = theirs.Rect.WorldCenter;
        pill.Rect.WorldPosition = new Vector3(centre.X, centre.Y, pill.Rect.WorldPosition.Z);
    }

    protected void ShowCount(int value)
    {
        if (m_goldCount is not null)
        {
            m_goldCount.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Counts the counter up from <paramref name="from"/> to <paramref name="to"/> over the counting time, on game time.</summary>
    protected IEnumerator<Wait> CountUp(int from, int to, Action<int>? eachStep = null)
    {
        var start = World!.Clock.Time;
        while (true)
        {
            var elapsed = (float)(World!.Clock.Time - start);
            var value = CountValue(from, to, elapsed, m_countingTime);
            ShowCount(value);
            eachStep?.Invoke(value);
            if (elapsed >= m_countingTime)
            {
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    protected static void PlaySound(string name) => GameController.Instance.PlaySound(name);

    private void Land(bool withSound)
    {
        if (m_goldHitPool is not null && m_flyTarget is not null)
        {
            var hit = m_goldHitPool.Get();
            hit.Rect.WorldPosition = m_flyTarget.Rect.WorldPosition;
            hit.SetAsLastSibling();
        }
        if (m_flyTarget is not null)
        {
            m_flyTarget.Rect.LocalScale = new Vector3(TARGET_PULSE);
            m_flyTarget.Rect.TweenScale(1f, TARGET_PULSE_SECONDS).SetUnscaled();
        }
        if (withSound)
        {
            m_hitVariant = (m_hitVariant % HIT_SOUND_VARIANTS) + 1;
            PlaySound($"{HIT_SOUND}_{m_hitVariant}");
        }
    }
}

using System.Numerics;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Engine.UI;
using Quarnet;
using RealTimeData;

public partial class LevelPanel
{
    public const string HINT_AD_SCENE = "free_hint";
    public const float HINT_SHRINK_SECONDS = 0.5f;
    public const float HINT_PULSE_SECONDS = 0.5f;
    public const float HINT_PULSE_SCALE = 1.2f;

    /// <summary>The spotlight starts this much larger than its ring and closes in on it.</summary>
    public const float HINT_OPENING = 300f;

    /// <summary>At rest the ring is this much wider than the spotlight.</summary>
    public const float HINT_RING_MARGIN = 40f;

    private bool m_hintNeedAds;
    private int m_hintDiffIndex = -1;
    private readonly List<Tween> m_hintTweeners = [];
    private float m_hintHandPassTime;
    private RoutineHandle? m_hintHandRoutine;

    /// <summary>The hint button is in its ad state: the next hint is paid by a rewarded video.</summary>
    public bool hintNeedAds => m_hintNeedAds;

    /// <summary>The slot the current hint marks.</summary>
    public int hintDiffIndex => m_hintDiffIndex;

    public IReadOnlyList<Tween> hintTweeners => m_hintTweeners;

    /// <summary>Shows which payment the next hint takes: a hint, the gold price, or a video.</summary>
    public void UpdateLevel_HintBtn()
    {
        m_hintNeedAds = false;
        var count = m_hintBtn.Find("Node/Count")!;
        var gold = m_hintBtn.Find("Node/Gold")!;
        var ad = m_hintBtn.Find("Node/Ad")!;
        if (Data.hint >= 1)
        {
            m_hintCountText.Text = Data.hint.ToString(System.Globalization.CultureInfo.InvariantCulture);
            ShowOnly(count, gold, ad);
            return;
        }
        if (Data.gold < StaticInt("hint_cost_gold")
            && Data.hintAdsCount < StaticInt("free_hint_count")
            && QuarnetADManager.Instance.IsRewardReady(HINT_AD_SCENE, GAME_TYPE))
        {
            ShowOnly(ad, count, gold);
            m_hintNeedAds = true;
            return;
        }
        ShowOnly(gold, count, ad);
    }

    /// <summary>The hint button: a hint if the player has one, else gold, else a video or the gold offer.</summary>
    public void OnClickHint()
    {
        if (IsFinished())
        {
            return;
        }
        Game.PlaySound("tap");
        var price = StaticInt("hint_cost_gold");
        if (Data.hint >= 1)
        {
            ShowHint(true);
            Data.UseItem();
            Data.HintChange(-1);
        }
        else if (Data.gold >= price)
        {
            ShowHint(true);
            Data.UseItem();
            Data.GoldChange(-price);
            Game.PanelRefreshGold();
            Game.LogEventUseCoin(price, "buy_hint");
        }
        else if (!m_hintNeedAds)
        {
            Game.OpenGoldPanel();
        }
        else if (QuarnetADManager.Instance.IsRewardReady("mute", GAME_TYPE))
        {
            QuarnetADManager.Instance.ShowReward(HINT_AD_SCENE, earned =>
            {
                if (earned)
                {
                    ShowHint(true);
                    Data.AdsHint();
                    Data.WatchAd();
                }
            }, GAME_TYPE);
        }
        UpdateLevel_HintBtn();
    }

    /// <summary>
    /// A spotlight on both boards closes in on the first difference not found yet and then pulses until its ring is
    /// tapped. <paramref name="log"/> false (the tutorial's free hints) counts nothing.
    /// </summary>
    public void ShowHint(bool log)
    {
        Game.PlaySound("hint");
        m_hintBtn.SetActive(false);
        m_boardCtrl.Reset(0.2f);
        var slot = FirstHiddenSlot();
        if (slot is null || m_curAssetData is null)
        {
            m_hintBtn.SetActive(true);
            return;
        }
        m_hintDiffIndex = slot.m_index;
        var diff = m_curAssetData.jsonData.data[slot.m_index];
        var ring = m_diffCircle[DiffLayout.HintRingIndex(diff)];
        var ringSize = ring?.Size ?? new Vector2(100f, 100f);
        var picture = new Vector2(m_curAssetData.bg1!.Width, m_curAssetData.bg1.Height);
        var position = new Vector3(KeepRingOnBoard(DiffLayout.BoardPosition(diff, picture, m_mainScale), ringSize), 0f);
        foreach (var hintMask in m_hintMask)
        {
            hintMask.SetActive(true);
            var spotlight = hintMask.Find("Mask")!;
            var frame = hintMask.Find("FrameMask/Frame")!;
            spotlight.GetComponent<Image>()!.Sprite = m_circleMask;
            frame.GetComponent<Image>()!.Sprite = ring;
            var ringScale = (ringSize.X + HINT_RING_MARGIN) / ringSize.X;
            frame.Rect.LocalScale = new Vector3(ringScale, ringScale, 1f);
            var inside = spotlight.Find("Image")!;
            inside.Rect.LocalPosition = -position;
            inside.Rect.SizeDelta = mainSize;
            CloseIn(spotlight, position, ringSize);
            CloseIn(frame, position, ringSize);
        }
        if (log)
        {
            m_useHintCount++;
            Game.LogEventUseHint();
        }
    }

    /// <summary>The first board's ring was tapped: the hint is taken as a find.</summary>
    public void OnClickHintMask1() => ResolveHint(0);

    /// <summary>The second board's ring was tapped.</summary>
    public void OnClickHintMask2() => ResolveHint(1);

    /// <summary>While the level is open: after 8 s without a find the hand points at the hint button.</summary>
    public IEnumerator<Wait> UpdateHintHand()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            m_hintHandPassTime += 1;
            if (m_hintHandPassTime >= Const.HINT_HAND_TIME && !IsFinished())
            {
                m_hintHand.SetActive(true);
            }
        }
    }

    private void ResolveHint(int board)
    {
        HideHintMasks();
        m_hintBtn.SetActive(true);
        var ring = m_hintMask[board].Find("FrameMask/Frame")!;
        if (m_hintDiffIndex >= 0)
        {
            OnClickDiff(m_hintDiffIndex, ring.Rect.WorldPosition);
        }
    }

    // From (w + 300, h + 300) down to (w, h), then a pulse to 1.2 times that and back, for as long as it takes.
    // The board clips what stands over its edge: a ring round a difference near the edge moves in until it is
    // whole at the widest of its pulse. The difference stays inside it.
    private Vector2 KeepRingOnBoard(Vector2 position, Vector2 ringSize)
    {
        var half = mainSize / 2f;
        var reach = (ringSize + new Vector2(HINT_RING_MARGIN)) * HINT_PULSE_SCALE / 2f;
        var room = Vector2.Max(half - reach, Vector2.Zero);
        return Vector2.Clamp(position, -room, room);
    }

    private void CloseIn(SceneObject target, Vector3 position, Vector2 size)
    {
        target.Rect.LocalPosition = position;
        target.Rect.SizeDelta = size + new Vector2(HINT_OPENING, HINT_OPENING);
        target.Rect.TweenSize(size, HINT_SHRINK_SECONDS).OnComplete(() =>
            m_hintTweeners.Add(target.Rect.TweenSize(size * HINT_PULSE_SCALE, HINT_PULSE_SECONDS)
                .SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Yoyo)));
    }

    // The hint's tweens stop where they stand.
    private void StopHintPulse()
    {
        foreach (var tween in m_hintTweeners)
        {
            tween.Kill();
        }
        m_hintTweeners.Clear();
    }

    private void HideHintMasks()
    {
        m_hintMask[0].SetActive(false);
        m_hintMask[1].SetActive(false);
    }

    private static void ShowOnly(SceneObject shown, SceneObject hidden1, SceneObject hidden2)
    {
        shown.SetActive(true);
        hidden1.SetActive(false);
        hidden2.SetActive(false);
    }
}

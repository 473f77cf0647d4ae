/*
 * Checks the level screen's hint: how the button says it will be paid for, what a click takes and
 * shows, how the spotlight moves, and when the idle hand points at the button. Payment is tried in
 * order: a hint in hand, then gold, then a rewarded video, and failing these the gold offer. Most
 * tests go through Enter, which sets the purse and the video's readiness before the level is laid
 * out, then tap the button and read the panel and the saved data. xUnit makes a new instance for
 * each test case, so no purse or level carries over through the board.
 */
using System.Numerics;
using DoubleTake.Game.Tests.Analytics;

namespace DoubleTake.Game.Tests.Level;

[Collection(SingletonState.Name)]
public sealed class HintTests : IDisposable
{
    private const int Price = 60; // "hint_cost_gold"
    private const int FreeHints = 3; // "free_hint_count"

    private readonly BoardFixture _board = new(level: 5);

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// The purse and the video must be set before the level is entered, because the button chooses
    /// its face when it is laid out. A change made afterwards leaves the old face up until the next
    /// layout.
    /// </summary>
    private LevelPanel Enter(int gold, int hint, int hintAdsCount = 0, bool adReady = false)
    {
        _board.WithPurse(gold, hint, hintAdsCount);
        if (adReady)
        {
            _board.Game.SetAdsReady(true);
        }
        return _board.EnterLevel();
    }

    /// <summary>
    /// Assert.Single fails on no match as well as on two, so this also proves that exactly one of
    /// the three faces is active.
    /// </summary>
    private string ShownState(LevelPanel panel) =>
        Assert.Single(new[] { "Count", "Gold", "Ad" }, n => panel.m_hintBtn.Find("Node/" + n)!.ActiveSelf);

    /// <summary>
    /// The price is 60. With no hint in hand, 60 gold shows Gold even though a video is ready. With
    /// 59, a ready video and none of the 3 video hints used, it shows Ad. With 59 and all 3 used,
    /// or no video ready, it falls back to Gold although the purse is one short.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, false, "Count")]
    [InlineData(0, Price, 0, true, "Gold")]
    [InlineData(0, Price - 1, 0, true, "Ad")]
    [InlineData(0, Price - 1, FreeHints, true, "Gold")]
    [InlineData(0, Price - 1, 0, false, "Gold")]
    public void The_button_shows_how_the_next_hint_is_paid(int hint, int gold, int hintAdsCount, bool adReady, string shown)
    {
        var panel = Enter(gold, hint, hintAdsCount, adReady);

        Assert.Equal(shown, ShownState(panel));
        Assert.Equal(shown == "Ad", panel.hintNeedAds);
        // Checked in every case, so the price must be written even while the gold face is hidden.
        Assert.Equal(Price.ToString(), panel.m_hintBtn.Find("Node/Gold/Text")!.GetComponent<DoubleTake.Engine.UI.Label>()!.Text);
    }

    [Fact]
    public void A_hint_in_hand_is_used_first()
    {
        var panel = Enter(gold: 500, hint: 2);

        _board.Game.Host.Tap(panel.m_hintBtn);

        Assert.Equal(1, _board.Game.Data.hint);
        Assert.Equal(500, _board.Game.Data.gold);
        // Each board has its own mask, and one hint lights both.
        Assert.True(panel.m_hintMask[0].ActiveSelf && panel.m_hintMask[1].ActiveSelf);
        Assert.False(panel.m_hintBtn.ActiveSelf);
        // Nothing is found yet, so the hint picks the first difference.
        Assert.Equal(0, panel.hintDiffIndex);
        Assert.Equal(1, panel.useHintCount);
        Assert.Equal(1, _board.Game.Data.useItem);
        Assert.Contains(_board.Game.Analytics.Events, e => e.Id == "use_hint");
    }

    [Fact]
    public void Without_hints_exactly_the_price_in_gold_buys_one_and_leaves_nothing()
    {
        // The edge of the price check: 60 gold against a price of 60 must pass and leave 0.
        var panel = Enter(gold: Price, hint: 0);

        _board.Game.Host.Tap(panel.m_hintBtn);

        Assert.Equal(0, _board.Game.Data.gold);
        Assert.Equal("0", panel.m_goldCountText.Text);
        Assert.True(panel.m_hintMask[0].ActiveSelf);
        var spent = Assert.Single(_board.Game.Analytics.Events, e => e.Id == "consume_coin");
        Assert.Equal("buy_hint", spent.Parameters!["product_type"]);
        Assert.Equal((long)Price, spent.Parameters["coin_num"]);
    }

    [Theory]
    [InlineData(FreeHints, true)] // today's video hints are used up
    [InlineData(0, false)] // no video was ready when the button was laid out
    public void Too_little_gold_and_no_video_open_the_gold_offer(int hintAdsCount, bool adReady)
    {
        // One gold short of the price, so neither gold nor a video can pay.
        var panel = Enter(gold: Price - 1, hint: 0, hintAdsCount, adReady);

        _board.Game.Host.Tap(panel.m_hintBtn);

        Assert.True(_board.Game.Controller.m_goldPanel.isShown);
        Assert.False(panel.m_hintMask[0].ActiveSelf);
        Assert.Equal(Price - 1, _board.Game.Data.gold);
    }

    /// <summary>
    /// A video is ready in both rows, so only the reward differs. Skipping it gives no hint and
    /// does not open the gold offer.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_video_pays_for_the_hint_only_when_its_reward_is_earned(bool adReady, bool earned)
    {
        var panel = Enter(gold: 0, hint: 0, adReady: adReady);

        _board.Game.Host.Tap(panel.m_hintBtn);
        if (earned)
        {
            _board.Game.WatchRewardedAd();
        }
        else
        {
            _board.Game.SkipRewardedAd();
        }

        Assert.Equal(earned, panel.m_hintMask[0].ActiveSelf);
        // The day's count rises with the reward, not with the opening of the video, so a skipped
        // one uses up none of the 3.
        Assert.Equal(earned ? 1 : 0, _board.Game.Data.hintAdsCount);
        Assert.Equal(earned ? 1 : 0, _board.Game.Data.watchAd);
        Assert.False(_board.Game.Controller.m_goldPanel.isShown);
    }

    [Fact]
    public void A_video_that_was_ready_at_layout_but_is_not_at_the_click_does_nothing()
    {
        var panel = Enter(gold: 0, hint: 0, adReady: true);
        // The button still wears its Ad face here, so the click takes the video's path and finds
        // none. That path ends quietly, unlike the click on a Gold face that can't be paid, which
        // opens the gold offer.
        _board.Game.SetAdsReady(false);

        _board.Game.Host.Tap(panel.m_hintBtn);

        Assert.False(panel.m_hintMask[0].ActiveSelf);
        Assert.False(_board.Game.Controller.m_goldPanel.isShown);
        Assert.Equal("Gold", ShownState(panel)); // laid out afresh after the click
    }

    [Fact]
    public void A_click_when_every_difference_is_found_does_nothing_at_all()
    {
        var panel = Enter(gold: 500, hint: 2);
        for (var k = 0; k < panel.diffCount; k++)
        {
            _board.TapDiff(k);
        }
        // With hints, gold and a video all at hand, nothing but the lack of hidden differences can
        // stop the click.
        _board.Game.SetAdsReady(true);
        var count = panel.m_hintCountText.Text;

        // The handler is called directly, so its own check is tested whether or not a tap could
        // still reach the button.
        panel.OnClickHint();

        Assert.Equal(2, _board.Game.Data.hint);
        Assert.False(panel.m_hintMask[0].ActiveSelf);
        Assert.Equal(count, panel.m_hintCountText.Text);
    }

    [Fact]
    public void The_spotlight_closes_in_then_pulses_until_its_ring_is_tapped()
    {
        var diffs = TestPackage.Spread(3);
        diffs[0].radius = 61; // area 4 r² = 14884: the third ring
        var panel = _board.WithLevel(diffs).WithPurse(0, 1).EnterLevel();
        var ring = panel.m_diffCircle[2]!.Size;
        var spotlight = panel.m_hintMask[1].Find("Mask")!;
        var frame = panel.m_hintMask[1].Find("FrameMask/Frame")!;

        _board.Game.Host.Tap(panel.m_hintBtn);
        Assert.Same(panel.m_diffCircle[2], frame.GetComponent<DoubleTake.Engine.UI.Image>()!.Sprite);
        // The spotlight starts 300 units larger than its ring each way. The tolerance leaves room
        // for a tween that has already moved a little.
        Assert.Equal(ring + new Vector2(300, 300), spotlight.Rect.SizeDelta, new Tolerance(40));
        // The frame starts scaled up so that it is 40 units wider than the ring.
        Assert.Equal((ring.X + 40) / ring.X, frame.Rect.LocalScale.X, 4);
        // The difference is near the board's corner: the spotlight moves in until its ring is whole on the board at
        // the widest of its pulse, and the difference stays inside it.
        var spot = new Vector2(spotlight.Rect.LocalPosition.X, spotlight.Rect.LocalPosition.Y);
        var reach = (ring + new Vector2(LevelPanel.HINT_RING_MARGIN)) * LevelPanel.HINT_PULSE_SCALE / 2f;
        var half = panel.mainSize / 2f;
        Assert.True(MathF.Abs(spot.X) + reach.X <= half.X + 0.01f && MathF.Abs(spot.Y) + reach.Y <= half.Y + 0.01f, $"the ring at {spot} leaves the board");
        var found = panel.allDiffInfo[0].m_point2.obj.Rect.LocalPosition;
        Assert.NotEqual(new Vector2(found.X, found.Y), spot);
        Assert.True(Vector2.Distance(new Vector2(found.X, found.Y), spot) < ring.X / 2f, "the difference is outside its ring");
        // The picture inside the mask is shifted against the mask, so it stays in line with the
        // board wherever the spotlight goes: a mask at (100, -50) holds its picture at (-100, 50).
        Assert.Equal(-spotlight.Rect.LocalPosition, spotlight.Find("Image")!.Rect.LocalPosition);

        _board.Wait(0.5);
        // Half a second in, the spotlight has closed to the ring's size. Another half second
        // brings it to 1.2 times that, within 5 per cent of the ring's width.
        Assert.Equal(ring, spotlight.Rect.SizeDelta, new Tolerance(ring.X * 0.05f));
        Assert.Equal(4, panel.hintTweeners.Count); // the spotlight and the ring of both boards
        _board.Wait(0.5);
        Assert.Equal(ring * 1.2f, spotlight.Rect.SizeDelta, new Tolerance(ring.X * 0.05f));

        // The tap lands on the ring's frame, not on the board, and still has to count as finding
        // the hinted difference.
        _board.Game.Host.Tap(frame);

        Assert.True(panel.allDiffInfo[0].m_find);
        Assert.False(panel.m_hintMask[0].ActiveSelf || panel.m_hintMask[1].ActiveSelf);
        Assert.True(panel.m_hintBtn.ActiveSelf);
        // The pulse has to be stopped with the find, or its tweens would go on driving hidden
        // objects.
        Assert.Empty(panel.hintTweeners);
    }

    [Fact]
    public void The_idle_hand_points_at_the_hint_eight_seconds_after_the_last_find_and_at_once_after_a_wrong_tap()
    {
        var panel = Enter(gold: 0, hint: 1);
        _board.TapDiff(0);
        // Checks at 6.5 and then 8.5 seconds after the find bracket the delay.
        _board.Wait(6.5);
        Assert.False(panel.m_hintHand.ActiveSelf);
        _board.Wait(2);
        Assert.True(panel.m_hintHand.ActiveSelf);

        // A find hides the hand and starts the wait again, while a wrong tap shows it without any
        // wait.
        _board.TapDiff(1);
        Assert.False(panel.m_hintHand.ActiveSelf);
        _board.TapBlank();
        Assert.True(panel.m_hintHand.ActiveSelf);
    }

    /// <summary>Compares vectors to within a distance.</summary>
    private sealed class Tolerance(float distance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= distance;

        /// <summary>
        /// Vectors within the distance count as equal though their own hashes differ, so one hash
        /// for all is the only value that agrees with Equals.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

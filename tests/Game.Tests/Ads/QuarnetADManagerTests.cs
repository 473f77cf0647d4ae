/*
 * Runs the ad facade in a headless world with a fake bridge, a settable clock and recorded
 * analytics. The constructor starts the facade, and each test then sets the bridge's readiness
 * flags, asks for an ad, ends it through the bridge, and reads callbacks, bridge calls and events.
 * Frames are stepped by the host and wall time by the clock, so on-screen timers and the pause
 * between ads are driven separately. The facade and its helpers live in static state, which is
 * reset before and after each test.
 */
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Tests.Analytics;
using Microsoft.Extensions.Time.Testing;
using Quarnet;

namespace DoubleTake.Game.Tests.Ads;

/// <summary>The facade's own rules, on a bridge whose readiness and ad ends the test decides.</summary>
[Collection(SingletonState.Name)]
public sealed class QuarnetADManagerTests : IDisposable
{
    private readonly RecordingAnalytics _analytics = new();
    /// <summary>
    /// Stands still until a test advances it, so close times can be compared exactly.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(DateTimeOffset.FromUnixTimeSeconds(1_800_000_000));
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Paths the facade asked for, in order, including those that were answered with null.
    /// </summary>
    private readonly List<string> _templatesMade = [];
    private readonly QuarnetADManager _ads;
    private readonly FakeAdBridge _bridge;

    /// <summary>
    /// Order matters: the reset clears what earlier tests left, and clock and analytics are in
    /// place before the first step starts the facade. That step also leaves two load calls on the
    /// bridge, and the events recorded so far are dropped so that tests count only their own.
    /// </summary>
    public QuarnetADManagerTests()
    {
        SingletonState.Reset();
        StatisticsController.clock = _clock;
        AnalyticsHarness.Start(_analytics, new MemoryPreferenceStore());
        (_ads, _bridge) = FakeAdBridge.Install(_host.World, Template);
        _host.Step();
        _analytics.Events.Clear();
    }

    public void Dispose() => SingletonState.Reset();

    /// <summary>
    /// The id is compared first, so parameters are read only for ad events; other events may have
    /// none.
    /// </summary>
    private IEnumerable<(string Id, IReadOnlyDictionary<string, object> Parameters)> AdEvents(string eventType) =>
        _analytics.Events.Where(e => e.Id == QuarnetADManager.AD_EVENT && Equals(e.Parameters!["event_type"], eventType));

    /// <summary>
    /// Answers null for every path but the default one, which forces the facade onto its fallback
    /// ad break.
    /// </summary>
    private SceneObject? Template(string path, SceneObject parent)
    {
        _templatesMade.Add(path);
        return path == QuarnetADManager.DEFAULT_AD_BREAK ? new SceneObject("AdBreak", parent) : null;
    }

    [Fact]
    public void Start_up_makes_the_bridge_once_and_asks_it_for_both_full_screen_ads()
    {
        Assert.Same(_bridge, _ads.instance);
        Assert.True(QuarnetADManager.inited);
        Assert.Equal(["load main_inter", "load main_reward"], _bridge.calls);

        // A second facade in the same world gives way to the first.
        var second = _host.World.CreateObject("Second").AddComponent<QuarnetADManager>();
        // The duplicate is only seen to be destroyed after a step, so the check has to follow one.
        _host.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(_ads, QuarnetADManager.Instance);
    }

    [Theory]
    [InlineData("mute", 0)]
    [InlineData("free_hint", 1)]
    [InlineData("skip_level", 1)]
    public void A_readiness_query_is_recorded_unless_muted(string position, int events)
    {
        _bridge.rewardReady = true;

        Assert.True(_ads.IsRewardReady(position, "default"));

        // A muted query still gets its answer, as asserted above; only the event is left out.
        Assert.Equal(events, _analytics.Events.Count);
        Assert.All(_analytics.Events, e => Assert.Equal(position, e.Parameters!["position"]));
    }

    [Fact]
    public void The_ad_event_carries_its_parameters_in_order()
    {
        _bridge.rewardReady = true;
        // The stage appears in the show event but not in the readiness query, although the source
        // is set before both calls.
        _ads.StageCallee = () => 7;

        _ads.IsRewardReady("free_hint", "default");
        _ads.ShowReward("free_hint", _ => { }, "default");

        Assert.Collection(_analytics.Events,
            query => Assert.Equal(["netstate", "position", "reason", "game_type", "event_type", "ad_type", "ready"], query.Parameters!.Keys),
            show =>
            {
                // The stage sits between the event type and the ad type, and the values below are
                // compared in this same order, without the netstate.
                Assert.Equal(["netstate", "position", "reason", "game_type", "event_type", "stage", "ad_type", "ready"], show.Parameters!.Keys);
                // As delivered: integers widened, bools as text.
                Assert.Equal(["free_hint", "Ready", "default", "show", 7L, "reward", "True"], show.Parameters.Values.Skip(1));
            });
        Assert.Equal("free_hint", _ads.currentPosition);
    }

    [Theory]
    [InlineData(true, new bool[0], new[] { true })]
    [InlineData(false, new[] { false }, new[] { false })]
    public void A_rewarded_callback_runs_once_with_whether_the_reward_was_earned(bool earned, bool[] beforeClose, bool[] afterClose)
    {
        _bridge.rewardReady = true;
        var answers = new List<bool>();

        _ads.ShowReward("spin", answers.Add, "default");
        // Showing alone must not answer; the callback waits for the bridge to report an end.
        Assert.Empty(answers);
        // A skip answers at the skip, before the close; a completed video answers at the close.
        _bridge.FinishReward(earned);
        Assert.Equal(beforeClose, answers);
        _bridge.CloseReward();

        // For a skip the list is still one false, so the close that follows did not answer a
        // second time.
        Assert.Equal(afterClose, answers);
        Assert.Null(_ads.rewardCallBack);
        Assert.False(_ads.rewardComplete);
        Assert.Equal(_clock.GetUtcNow().ToUnixTimeSeconds(), _ads.lastAdCloseTimeStamp);
        // The first two calls are the start-up loads and are passed over; the close then requests
        // the next rewarded ad.
        Assert.Equal(["show main_reward", "load main_reward"], _bridge.calls.Skip(2));
    }

    [Fact]
    public void A_rewarded_request_without_a_ready_ad_shows_nothing_and_never_answers()
    {
        var answers = new List<bool>();

        _ads.ShowReward("bonus", answers.Add, "default");
        _host.Step(5);

        // Five frames are stepped first so that a delayed answer would show too. An interstitial
        // differs here: it calls back at once when it cannot show.
        Assert.Empty(answers);
        Assert.DoesNotContain("show main_reward", _bridge.calls);
        Assert.Empty(AdEvents("show"));
    }

    [Theory]
    [InlineData(90, 30, false)]
    [InlineData(90, 89, false)]
    [InlineData(90, 90, true)]
    [InlineData(0, 0, true)]
    public void Interstitials_wait_out_the_pause_after_any_close(int protect, int secondsLater, bool ready)
    {
        _bridge.rewardReady = _bridge.interReady = true;
        _ads.interAdProtectTime = protect;
        _ads.ShowReward("bonus", _ => { }, "default");
        // A rewarded close starts the pause as well, so the interstitial query below is held back
        // by an ad of the other kind.
        _bridge.EndReward(earned: true);
        _analytics.Events.Clear();

        _clock.Advance(TimeSpan.FromSeconds(secondsLater));

        // The limit is inclusive: with a pause of 90, 89 seconds later is too early and 90 is
        // enough. A pause of 0 lets the query through in the same second.
        Assert.Equal(ready, _ads.IsInterReady("game_next", "default"));
        // Within the pause the query is answered without asking the bridge and without an event.
        Assert.Equal(ready ? 1 : 0, AdEvents("is_ready").Count());
    }

    [Fact]
    public void An_interstitial_that_cannot_show_calls_back_at_once_without_a_show()
    {
        var calls = 0;

        _ads.ShowInter("game_retry", () => calls++, true, 0.7f, "default");

        // No frame was stepped, so the callback ran inside ShowInter itself; a caller can go on
        // without waiting.
        Assert.Equal(1, calls);
        Assert.Null(_ads.interCallBack);
        Assert.Empty(AdEvents("show"));
        Assert.Empty(_templatesMade);

        // In the pause after a close, the same, even with one ready.
        _bridge.interReady = true;
        _ads.interAdProtectTime = 60;
        // Closing stamps the time even though no ad was shown, and as the clock stands still, 0 of
        // the 60 seconds have passed at the next request.
        _bridge.CloseInter();
        _ads.ShowInter("game_quit", () => calls++, true, 0.7f, "default");
        Assert.Equal(2, calls);
        Assert.Empty(AdEvents("show"));
    }

    [Fact]
    public void The_ad_break_is_made_once_shown_for_its_time_and_hidden_before_each_interstitial()
    {
        _bridge.interReady = true;

        _ads.ShowInter("game_next", null, true, 0.7f, "default");
        var adBreak = _ads.adBreak!;
        Assert.True(adBreak.ActiveSelf);
        // At 0.6 seconds the 0.7 second break is still up and the bridge has not been asked; the
        // next 0.2 seconds carry it past the end.
        _host.StepSeconds(0.6);
        Assert.DoesNotContain("show main_inter", _bridge.calls);
        _host.StepSeconds(0.2);
        Assert.False(adBreak.ActiveSelf);
        Assert.Contains("show main_inter", _bridge.calls);
        _bridge.CloseInter();

        // The clock has not moved since the close, so this second show relies on the default pause
        // letting it through at once.
        _ads.ShowInter("game_return", null, true, 0.7f, "default");
        _host.StepSeconds(1);

        Assert.Same(adBreak, _ads.adBreak);
        Assert.False(adBreak.ActiveSelf);
        // "AD/adbreak" is missing here, so the fallback serves, asked for once.
        Assert.Equal([QuarnetADManager.AD_BREAK, QuarnetADManager.DEFAULT_AD_BREAK], _templatesMade);
        Assert.Equal(2, AdEvents("show").Count());
    }

    [Fact]
    public void The_safety_timer_releases_an_interstitial_callback_once_and_the_late_close_calls_nothing()
    {
        _bridge.interReady = true;
        var calls = 0;

        // With no ad break the interstitial is shown straight away, and the wait measured below is
        // the safety timer alone.
        _ads.ShowInter("game_next", () => calls++, false, 0f, "default");
        _host.StepSeconds(0.4);
        Assert.Equal(0, calls);
        // Now 0.6 seconds in all: the release has to come after 0.4 and by 0.6 seconds.
        _host.StepSeconds(0.2);
        _bridge.CloseInter();
        _host.StepSeconds(1);

        // Still one after the late close and another second, so the timer took the callback away
        // when it ran it.
        Assert.Equal(1, calls);
        Assert.Single(_analytics.Events, e => e.Id == "inter_callback_protected");
    }

    [Fact]
    public void A_closed_interstitial_answers_its_callback_and_the_timer_stays_quiet()
    {
        _bridge.interReady = true;
        var calls = 0;

        _ads.ShowInter("game_next", () => calls++, false, 0f, "default");
        _bridge.CloseInter();
        // Steps well past the moment the safety timer would release the callback, to show that the
        // close has settled it.
        _host.StepSeconds(1);

        Assert.Equal(1, calls);
        Assert.DoesNotContain(_analytics.Events, e => e.Id == "inter_callback_protected");
        Assert.Equal("load main_inter", _bridge.calls[^1]);
    }

    [Fact]
    public void A_native_ad_is_never_ready_and_cross_promotion_neither()
    {
        Assert.False(_ads.IsNativeAdReady("AdSample", "default"));
        Assert.False(_ads.IsCrossPromoReady("AdSample", "default"));
        // Both queries are recorded even though the answer is no, each under its own ad type.
        Assert.Equal(["native", "cross_promo"], _analytics.Events.Select(e => e.Parameters!["ad_type"]));
    }

    [Fact]
    public void A_failing_callback_leaves_the_facade_ready_for_the_next_ad()
    {
        _bridge.rewardReady = _bridge.interReady = true;

        _ads.ShowReward("box", _ => throw new InvalidOperationException("panel bug"), "default");
        // An exception that escaped the callback would come out of this call and fail the test.
        _bridge.EndReward(earned: true);
        _ads.ShowInter("game_quit", () => throw new InvalidOperationException("panel bug"), false, 0f, "default");
        _bridge.CloseInter();

        Assert.Null(_ads.rewardCallBack);
        Assert.False(_ads.rewardComplete);
        Assert.Null(_ads.interCallBack);
        Assert.Equal(_clock.GetUtcNow().ToUnixTimeSeconds(), _ads.lastAdCloseTimeStamp);
        // A second full round proves that no state left by the failed callback blocks or doubles
        // the next answer.
        var answers = new List<bool>();
        _ads.ShowReward("box", answers.Add, "default");
        _bridge.EndReward(earned: true);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void With_ads_off_there_is_no_bridge_no_ad_and_no_event()
    {
        // The constructor has already started a facade with ads on. The reset makes room for a new
        // one, which would otherwise give way to it, and analytics have to be started again after
        // it.
        SingletonState.Reset();
        AnalyticsHarness.Start(_analytics, new MemoryPreferenceStore());
        var host = new HeadlessHost();
        var facade = host.World.CreateObject(nameof(QuarnetADManager)).AddComponent<QuarnetADManager>();
        host.Step();
        var answers = new List<bool>();
        var calls = 0;

        Assert.False(facade.IsRewardReady("free_hint", "default"));
        Assert.False(facade.IsInterReady("game_next", "default"));
        facade.ShowReward("free_hint", answers.Add, "default");
        facade.ShowInter("game_next", () => calls++, true, 0.7f, "default");

        Assert.Null(facade.instance);
        // The two kinds differ here: the rewarded callback is never run, while the interstitial
        // one runs once so that the game can go on.
        Assert.Empty(answers);
        Assert.Equal(1, calls);
        Assert.Empty(_analytics.Events);
    }
}

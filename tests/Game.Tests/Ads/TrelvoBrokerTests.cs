/*
 * Drives the broker through the mediation engine with fake ad units in place of a network. The
 * constructor plugs in the fake platform, deploys a small configuration and notes the broker's
 * events in one list. A test then loads a scene through the broker, makes the unit behind it fill,
 * fail, reward or close, and checks which events came out and in what order. The engine is shared
 * static state, so it is reset around each test.
 */
using Ad;
using DoubleTake.Game.Tests.Analytics;
using Quarnet;

namespace DoubleTake.Game.Tests.Ads;

/// <summary>The bridge on the mediation engine, whose units the test answers.</summary>
[Collection(SingletonState.Name)]
public sealed class TrelvoBrokerTests : IDisposable
{
    /// <summary>
    /// Each scene leads to one group and each group to one unit, so the answer of a single unit
    /// decides the state of its scene.
    /// </summary>
    private const string Config = """
        {
          "scenes": [
            { "name": "main_reward", "groups": [{ "group": "r" }] },
            { "name": "main_inter", "groups": [{ "group": "i" }] },
            { "name": "native", "groups": [{ "group": "n" }] },
            { "name": "banner", "groups": [{ "group": "b" }] }
          ],
          "groups": [
            { "code": "r", "units": [{ "unit": "reward_main" }] },
            { "code": "i", "units": [{ "unit": "inter_main" }] },
            { "code": "n", "units": [{ "unit": "native_main" }] },
            { "code": "b", "units": [{ "unit": "banner_main" }] }
          ],
          "units": [
            { "code": "reward_main", "unit": "r1", "platform": "admob", "format": "reward" },
            { "code": "inter_main", "unit": "i1", "platform": "admob", "format": "inter" },
            { "code": "native_main", "unit": "n1", "platform": "admob", "format": "native" },
            { "reqcd": 5, "code": "banner_main", "unit": "b1", "platform": "admob", "format": "banner" }
          ]
        }
        """;

    private readonly FakePlatform _platform = new();
    private readonly TrelvoBroker _broker = new();
    private readonly List<string> _raised = [];

    /// <summary>
    /// The platform and the collector are set before Deploy, which creates the units through the
    /// platform; a banner unit can be fetched right after it, before any load.
    /// </summary>
    public TrelvoBrokerTests()
    {
        SingletonState.Reset();
        ADUtil.platform = _platform;
        ADUtil.collector = _broker.CollectAdData;
        ADTrader.Instance.Deploy(Config);
        _broker.OnRewardComplete += (_, _) => _raised.Add("complete");
        _broker.OnRewardSkip += (_, _) => _raised.Add("skip");
        _broker.OnRewardClose += (_, _) => _raised.Add("close");
        _broker.OnRewardReady += (_, _) => _raised.Add("ready");
        _broker.OnInterClose += (_, _) => _raised.Add("inter close");
    }

    public void Dispose() => SingletonState.Reset();

    /// <summary>
    /// Looks up by the configuration's code, such as "reward_main", not by the network id "r1"; an
    /// unknown code throws.
    /// </summary>
    private FakeUnit Unit(string code) => _platform.units[code];

    [Theory]
    [InlineData(true, "complete")]
    [InlineData(false, "skip")]
    public void A_rewarded_video_ends_as_complete_or_skip_and_then_closes(bool rewarded, string end)
    {
        _broker.LoadReward("main_reward");
        Unit("reward_main").Fill();
        // Drops the "ready" raised by the fill, so that only the events of the ending are
        // compared.
        _raised.Clear();

        _broker.ShowReward("main_reward");
        if (rewarded)
        {
            Unit("reward_main").Reward();
        }
        // The unit reports nothing for a skip: a close with no reward before it is what the broker
        // turns into "skip" and then "close".
        Unit("reward_main").Close();

        Assert.Equal([end, "close"], _raised);
    }

    [Fact]
    public void An_interstitial_closes_through_the_bridge()
    {
        _broker.LoadInter("main_inter");
        Unit("inter_main").Fill();

        _broker.ShowInter("main_inter");
        // Filling and showing an interstitial raise none of the recorded events; only the close
        // does.
        Assert.Empty(_raised);
        Unit("inter_main").Close();

        Assert.Equal(["inter close"], _raised);
    }

    [Fact]
    public void A_rewarded_unit_reports_ready_once_until_a_query_finds_none()
    {
        _broker.LoadReward("main_reward");
        Unit("reward_main").Fill();
        Unit("reward_main").Fill();
        // The second fill adds nothing, because the broker already counts the reward as ready.
        Assert.Equal(["ready"], _raised);
        Assert.True(_broker.isRewardReady);

        // The ad is shown and spent: the next query finds none, which makes a later load news again.
        _broker.ShowReward("main_reward");
        Unit("reward_main").Close();
        // This query is what clears the ready mark; without it the fill below would not be
        // reported.
        Assert.False(_broker.IsRewardReady("main_reward"));
        Assert.Equal("main_reward", _broker.rewardName);
        Unit("reward_main").Fill();

        Assert.Equal(2, _raised.Count(r => r == "ready"));
    }

    [Theory]
    [InlineData("main_inter")]
    [InlineData("anything")]
    public void Native_readiness_is_always_that_of_the_native_scene(string scene)
    {
        _broker.LoadNative("native");
        Assert.False(_broker.IsNativeReady(scene));

        Unit("native_main").Fill();

        Assert.True(_broker.IsNativeReady(scene));
        // The fill of the native unit must not leak into another scene, even though the native
        // query ignores the scene it is given.
        Assert.False(_broker.IsInterReady("main_inter"));
    }

    [Fact]
    public void Cross_promotion_is_never_ready()
    {
        Assert.False(_broker.IsCrossPromoReady());
        _broker.HideCrossPromo();
        Assert.False(_broker.IsCrossPromoReady());
    }

    [Fact]
    public void A_failing_banner_is_asked_for_again_only_while_the_game_wants_one()
    {
        var banner = Unit("banner_main");

        _broker.ShowBanner();
        Assert.Equal(1, banner.loads);
        banner.Fail("No fill.");
        // The retry is seen through the scene's state, not the load count, since the cool-down
        // holds the new request back.
        Assert.Equal("Loadfrequently", _broker.SceneState("banner")); // asked again at once, within its cool-down

        _broker.HideBanner();
        ADUtil.OnUpdate(60);
        banner.Fill();
        ADUtil.OnUpdate(61);
        // The banner did fill, but after HideBanner a late fill must not bring it onto the screen.
        Assert.False(banner.bannerOnScreen);
        banner.Fail("No fill.");
        // Another request would show up as "Loadfrequently" again, as it did above; with the
        // banner hidden the failure is left alone.
        Assert.NotEqual("Loadfrequently", _broker.SceneState("banner"));
    }
}

/*
 * Plays the gold and hint collect effects and the free-gold offer on a started game, and checks
 * counters, sounds, callbacks and the saved gold. GoldCollect drives the coin burst and runs a
 * callback at its end, GoldCollect1 drives the counter used for task claims, and the offer ends in
 * the coin effect after a rewarded video. Time moves only when a test steps the host, so the
 * checks between steps pin the order of events. The helpers at the end count active coins and
 * played sounds and read the offer's badge.
 */
using DoubleTake.Engine.Audio;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Level;
using Korrin.Core;
using TemplateData;

namespace DoubleTake.Game.Tests.LevelEnd;

/// <summary>The free-gold offer and the two gold-collect effects.</summary>
[Collection(SingletonState.Name)]
public sealed class GoldTests
{
    /// <summary>
    /// The number of coins follows the amount but stays between 10 and 20: 5 gives 10, 15 gives 15
    /// and 100 gives 20.
    /// </summary>
    [Theory]
    [InlineData(5, 10)]
    [InlineData(15, 15)]
    [InlineData(100, 20)]
    public void AnAmountBurstsIntoTenToTwentyCoinsThatAllLandOnTheCounter(int amount, int coins)
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed(Gold: 200));
        var panel = game.Controller.m_goldCollectPanel;
        var calls = 0;

        game.Controller.GoldCollect(amount, 0, () => calls++);
        // Three frames are enough for the coins to be active while none has landed yet.
        game.Host.Step(3);

        Assert.Equal(coins, ActiveCoins(panel));
        Assert.True(panel.m_goldEeffect!.ActiveSelf);
        Assert.Equal("+" + amount, panel.m_addGoldCount!.Text);
        game.Host.StepSeconds(0.2);
        // The counter still shows the old total here, because it waits for the first coin to land.
        Assert.Equal("200", panel.m_goldCount!.Text);
        game.Host.StepSeconds(1.5);

        Assert.Equal(0, ActiveCoins(panel));
        Assert.Equal((200 + amount).ToString(System.Globalization.CultureInfo.InvariantCulture), panel.m_goldCount.Text);
        // One landing sound per coin, the takes in turn.
        Assert.Equal(coins, LandingSounds(game).Count);
        // The variant number is the coin's index modulo the number of takes, plus one. The coin
        // with index 0 plays gold_get_1, and so does the one with index HIT_SOUND_VARIANTS.
        Assert.Equal(Enumerable.Range(0, coins).Select(i => $"gold_get_{(i % GoldCoinPanel.HIT_SOUND_VARIANTS) + 1}"), LandingSounds(game));
        Assert.Equal(1, Played(game, "gold_collect"));
        Assert.Equal(1, calls);
        Assert.False(panel.isShown);
        // The effect only animates: the caller credits the gold in its callback.
        Assert.Equal(200, game.Data.gold);
    }

    [Fact]
    public void TheCounterCountsUpOnceTheFirstCoinLandsAndTheEffectEndsAfterTheLastWaitAndASecond()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed(Gold: 100));
        var panel = game.Controller.m_goldCollectPanel;
        var seen = new List<int>();
        // A negative value means that the callback has not run; the loop below depends on it.
        var ended = -1.0;
        var start = game.Host.World.Clock.Time;

        game.Controller.GoldCollect(30, 0, () => ended = game.Host.World.Clock.Time - start);
        // The limit of five seconds stops a missing callback from hanging the test. In that case
        // ended stays at -1 and the range check fails.
        while (ended < 0 && game.Host.World.Clock.Time - start < 5)
        {
            game.Host.Step();
            seen.Add(int.Parse(panel.m_goldCount!.Text, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(100, seen[0]);
        Assert.Equal(130, seen[^1]);
        // Pairs each value with the next one, so a single step backwards in the sequence is
        // caught.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.First <= p.Second), "the counter went down");
        // More than three different values means at least two between 100 and 130.
        Assert.True(seen.Distinct().Count() > 3, "the counter jumped instead of counting");
        // Burst 0.15 s, then the last of the 0.3–0.5 s waits and one more second.
        Assert.InRange(ended, 0.15 + 1.3, 0.15 + 1.5 + 0.1);
        // Inactive objects are searched too, because the panel may already be hidden when the
        // callback has run.
        Assert.Contains(game.Host.World.FindObjectsOfType<DoubleTake.Engine.Animation.AnimationController>(includeInactive: true),
            a => a == panel.m_addGoldAnimator && a.CurrentState == GoldCollectPanel.ADD_GOLD_STATE);
    }

    [Fact]
    public void HintsAloneSkipTheCoinsAndShowTheHintCountBeforeTheCallback()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed(Hints: 3));
        var panel = game.Controller.m_goldCollectPanel;
        var calls = 0;

        // With no gold and two hints, the panel must take the hint path alone.
        game.Controller.GoldCollect(0, 2, () => calls++);
        game.Host.Step(3);

        Assert.Equal(0, ActiveCoins(panel));
        Assert.False(panel.m_goldEeffect!.ActiveSelf);
        Assert.True(panel.m_hintNode!.ActiveSelf);
        Assert.Equal("3", panel.m_hintCount!.Text);
        // The step ends just after the count has gone from 3 to 5 but before the effect is over.
        // This separates the new number from the callback, which follows within the next quarter
        // of a second.
        game.Host.StepSeconds(1.05);
        Assert.Equal("5", panel.m_hintCount.Text);
        Assert.Equal(0, calls);
        game.Host.StepSeconds(0.25);

        Assert.Equal(1, calls);
        Assert.False(panel.isShown);
        Assert.False(panel.m_hintNode.ActiveSelf);
        // The hint sounds play once each, and the gold sound stays silent.
        Assert.Equal((1, 1, 0), (Played(game, "hint_show"), Played(game, "hint_get"), Played(game, "gold_collect")));
    }

    /// <summary>
    /// With both amounts at zero there is nothing to animate, yet the callback must still run,
    /// since callers do their follow-up work there.
    /// </summary>
    [Fact]
    public void NothingToCollectClosesAtOnceAndRunsTheCallback()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed());
        var panel = game.Controller.m_goldCollectPanel;
        var calls = 0;

        game.Controller.GoldCollect(0, 0, () => calls++);
        game.Host.Step(2);

        Assert.Equal(1, calls);
        Assert.False(panel.isShown);
    }

    [Fact]
    public void ASecondEffectAskedForWhileOnePlaysFinishesTheFirstSoNoRewardIsLost()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed());
        var (first, second) = (0, 0);

        game.Controller.GoldCollect(20, 1, () => first++);
        // The first effect is still playing at 0.4 seconds, so the next call interrupts it.
        game.Host.StepSeconds(0.4);
        game.Controller.GoldCollect(10, 0, () => second++);
        // No frame is stepped between the second call and this check, so the first callback must
        // run inside that call. The final count of one each shows that it does not run again
        // later.
        Assert.Equal(1, first);
        game.Host.StepSeconds(2);

        Assert.Equal((1, 1), (first, second));
        Assert.False(game.Controller.m_goldCollectPanel.isShown);
    }

    [Fact]
    public void TwoTaskClaimsCountOnFromEachOtherAndCloseASecondAfterTheLast()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed(Gold: 200));
        var panel = game.Controller.m_goldCollectPanel1;
        var seen = new List<int>();

        // This effect takes no callback, so the test credits the gold itself, as the comment below
        // says.
        game.Controller.GoldCollect1(50);
        game.Host.StepSeconds(0.5);
        // The task credits each claim as it is made, so the second starts from the first one's end.
        game.Data.GoldChange(50);
        game.Controller.GoldCollect1(50);
        // Both claims are counted as running, because the second one arrived before the first had
        // finished.
        Assert.Equal(2, panel.m_CountingNums);
        var lastChange = 0.0;
        var start = game.Host.World.Clock.Time;
        while (panel.isShown && game.Host.World.Clock.Time - start < 5)
        {
            game.Host.Step();
            var value = int.Parse(panel.m_goldCount!.Text, System.Globalization.CultureInfo.InvariantCulture);
            // Only changes are stored, and the time of the latest one is kept to measure how long
            // the panel stays open afterwards.
            if (seen.Count == 0 || seen[^1] != value)
            {
                seen.Add(value);
                lastChange = game.Host.World.Clock.Time;
            }
        }

        Assert.Equal(300, seen[^1]);
        // The first claim ends at 200 + 50 = 250 and the second at 300. Seeing 250 shows that the
        // second count carries on from the first one's end.
        Assert.Contains(250, seen);
        Assert.True(seen.All(v => v is >= 200 and <= 300), string.Join(",", seen));
        Assert.False(panel.isShown);
        // The panel closes one second after the last change; the extra tenth leaves room for whole
        // frames.
        Assert.InRange(game.Host.World.Clock.Time - lastChange, 1.0, 1.1);
        // Both running values must be back at zero once the panel has closed.
        Assert.Equal((0, 0), (panel.m_goldStartNums, panel.m_CountingNums));
        Assert.Equal(2, Played(game, "letter2word"));
        Assert.Equal(2, Played(game, "gold_collect"));
        Assert.Empty(LandingSounds(game));
    }

    [Fact]
    public void AFreeGoldClaimPaysAfterTheEffectAndCountsTheDaysClaims()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed(Gold: 80));
        // Without a ready video the tap would only show the not-ready note, as the last test
        // checks.
        game.SetAdsReady(true);
        var panel = game.Controller.m_goldPanel;
        game.Controller.OpenGoldPanel();
        game.Host.StepSeconds(0.5);
        Assert.Equal("30", game.Find("GetGoldPanel/Root/List/Free/Gold").GetComponent<Label>()!.Text);
        Assert.Equal("3", Badge(panel));
        var watched = game.Data.watchAd;

        game.Host.Tap(panel.m_freeBtn!.Owner);
        game.WatchRewardedAd();
        game.Host.StepSeconds(0.5);
        Assert.True(game.Controller.m_goldCollectPanel.isShown);
        // The effect is already playing, but the gold is still 80. The 30 are added only when it
        // ends, giving the 110 below.
        Assert.Equal(80, game.Data.gold);
        game.Host.StepSeconds(1.5);

        Assert.Equal(110, game.Data.gold);
        Assert.Equal(1, game.Data.goldAdsCount);
        Assert.Equal(watched + 1, game.Data.watchAd);
        Assert.Equal("2", Badge(panel));
        Assert.Equal("110", game.Controller.m_mainPanel.m_goldCountText!.Text);
        Assert.Contains("obtain_coin(product_type=free,level=6,coin_num=30)", game.Analytics.Lines);
        Assert.True(panel.isShown);
    }

    [Fact]
    public void WithTheDaysClaimsUsedUpTheButtonRestsUntilTheNextDay()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed());
        var panel = game.Controller.m_goldPanel;
        // Three claims use up the whole daily allowance, which the test above shows as a badge of
        // 3.
        for (var i = 0; i < 3; i++)
        {
            game.Data.AdsGold();
        }

        game.Controller.OpenGoldPanel();
        Assert.False(panel.m_freeBtn!.Interactable);
        Assert.Equal("0", Badge(panel));
        game.Controller.m_goldPanel.Show(false);
        game.Host.StepSeconds(0.5);

        // The panel is closed before the clock moves and opened again afterwards, so the new day
        // is seen on opening.
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Controller.OpenGoldPanel();

        Assert.True(panel.m_freeBtn.Interactable);
        Assert.Equal("3", Badge(panel));
        Assert.True(panel.m_freeCount!.ActiveSelf);
    }

    /// <summary>
    /// The limit lies between 9 and 10: a one-digit allowance shows its badge and a two-digit one
    /// does not. The button stays usable in both cases.
    /// </summary>
    [Theory]
    [InlineData("9", true)]
    [InlineData("10", false)]
    [InlineData("12", false)]
    public void ABadgeOfTenOrMoreIsHidden(string allowance, bool shown)
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed());
        // Changed before the panel opens, so that the badge is filled from the new allowance.
        TemplateDataManager.Instance.GetModelValue<StaticValue>("free_gold_count")!.value = allowance;

        game.Controller.OpenGoldPanel();

        Assert.Equal(shown, game.Controller.m_goldPanel.m_freeCount!.ActiveSelf);
        Assert.True(game.Controller.m_goldPanel.m_freeBtn!.Interactable);
    }

    [Fact]
    public void WithoutAReadyVideoTheFreeRowSaysSoForASecondAndPaysNothing()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed(Gold: 80));
        var panel = game.Controller.m_goldPanel;
        game.Controller.OpenGoldPanel();
        game.Host.StepSeconds(0.5);
        var notReady = panel.m_freeNode!.Find(PanelBase.NOT_READY)!;

        game.Host.Tap(panel.m_freeBtn!.Owner);
        game.Host.Step();
        Assert.True(notReady.ActiveSelf);
        // Slightly more than the second for which the note stays visible.
        game.Host.StepSeconds(1.1);

        Assert.False(notReady.ActiveSelf);
        Assert.False(game.Controller.m_goldCollectPanel.isShown);
        Assert.Equal((80, 0), (game.Data.gold, game.Data.goldAdsCount));
    }

    /// <summary>
    /// The coins are siblings of the template they are made from, so the template itself has to be
    /// left out of the count.
    /// </summary>
    private static int ActiveCoins(GoldCoinPanel panel) =>
        panel.m_goldTemplate!.Parent!.Children.Count(c => c != panel.m_goldTemplate && c.ActiveSelf);

    /// <summary>
    /// Keeps the order of play and strips folder and extension, so the list can be compared with
    /// the expected takes.
    /// </summary>
    private static List<string> LandingSounds(GameFixture game) =>
        [.. game.Sound.Calls.Where(c => c.Kind == AudioCallKind.PlaySound).Select(c => Path.GetFileNameWithoutExtension(c.Path)).Where(n => n.StartsWith("gold_get_", StringComparison.Ordinal))];

    /// <summary>
    /// The leading slash forces a match on the whole file name, so a sound whose name merely ends
    /// in the same letters is not counted.
    /// </summary>
    private static int Played(GameFixture game, string sound) =>
        game.Sound.Calls.Count(c => c.Kind == AudioCallKind.PlaySound && c.Path.EndsWith("/" + sound + ".wav", StringComparison.Ordinal));

    private static string Badge(GetGoldPanel panel) => panel.m_freeCount!.Find("Text")!.GetComponent<Label>()!.Text;
}

/*
 * Checks how DataCenter keeps the counters, task states and spins of each local day apart when the
 * clock crosses midnight, is set back, or the game restarts. The fixture's fake clock and
 * in-memory store play those moves: a test counts something, moves the clock, counts again and
 * reads the stored record of each day by its date key. Count, Expected and Counter turn an
 * operation's name into a call, the amount it should add and the field that holds it, so the
 * theories can run over names alone.
 */
using RealTimeData;

namespace DoubleTake.Game.Tests.Data;

public class DataCenterDayTests
{
    /// <summary>
    /// Half an hour before local midnight, so MoveTo(1, 0, 10) crosses into 10 March forty minutes
    /// later. Each test gets a new fixture and with it an empty store.
    /// </summary>
    private readonly DataCenterFixture _fixture = new(new DateTime(2024, 3, 9, 23, 30, 0));

    /// <summary>
    /// The flag says whether the operation also raises TaskViewsChanged; adding a spin does not.
    /// </summary>
    public static TheoryData<string, bool> CountingOperations() => new()
    {
        { nameof(DataCenter.Login), true },
        { nameof(DataCenter.WatchAd), true },
        { nameof(DataCenter.PassMainLevel), true },
        { nameof(DataCenter.PassLevel), true },
        { nameof(DataCenter.UseItem), true },
        { nameof(DataCenter.SolveDiff), true },
        { nameof(DataCenter.CompleteAllDailyTasks), true },
        { nameof(DataCenter.GainCollection), true },
        { nameof(DataCenter.AddSpinCount), false },
    };

    [Theory]
    [MemberData(nameof(CountingOperations))]
    public void A_counter_after_midnight_starts_the_new_day_first_and_leaves_yesterday_in_place(string operation, bool refreshesTasks)
    {
        var center = _fixture.Start();
        var refreshes = 0;
        center.TaskViewsChanged += () => refreshes++;
        // Read before the clock moves, because TodayKey follows the clock.
        var yesterday = _fixture.TodayKey;

        Count(center, operation);
        _fixture.MoveTo(1, 0, 10);
        Count(center, operation);

        Assert.Equal("2024-03-10", _fixture.TodayKey);
        // Each day must hold only its own call: 1, or 3 for SolveDiff. A count that ran on across
        // midnight would show double in one of the records.
        Assert.Equal(Expected(operation), Counter(DailyData.Deserialize(_fixture.Store.GetString(yesterday)), operation));
        Assert.Equal(Expected(operation), Counter(DailyData.Deserialize(_fixture.Store.GetString(_fixture.TodayKey)), operation));
        // Two calls give two refreshes, so starting the new day raises none of its own.
        Assert.Equal(refreshesTasks ? 2 : 0, refreshes);
    }

    [Theory]
    [InlineData(nameof(DataCenter.AdsGold))]
    [InlineData(nameof(DataCenter.AdsHint))]
    [InlineData(nameof(DataCenter.AdsLive))]
    [InlineData(nameof(DataCenter.LuckyDraw))]
    public void A_counter_without_the_day_check_after_midnight_counts_for_the_day_that_ended(string operation)
    {
        var center = _fixture.Start();
        // Marks a task as over on the first day, so that the check at the end can tell a fresh
        // list from one carried over.
        center.TaskOverChange(1);
        var yesterday = _fixture.TodayKey;

        _fixture.MoveTo(1, 0, 10);
        Count(center, operation);

        var stored = DailyData.Deserialize(_fixture.Store.GetString(yesterday));
        // The draw is a flag that is true while the draw is still open, so using it leaves 0 where
        // the ad counters show 1.
        Assert.Equal(operation == nameof(DataCenter.LuckyDraw) ? 0 : 1, Counter(stored, operation));
        // The new day exists only in memory so far; nothing has been saved under its key.
        Assert.False(_fixture.Store.HasKey(_fixture.TodayKey));
        // The save started the new day: fresh counters and a fresh task list.
        Assert.True(center.luckyDraw);
        Assert.Equal(0, center.goldAdsCount + center.hintAdsCount + center.liveAdsCount);
        Assert.All(center.dailyTaskListData.TaskStateList, t => Assert.False(t.taskOver));
    }

    [Fact]
    public void Resetting_the_completed_task_count_is_not_saved()
    {
        var center = _fixture.Start();
        center.CompleteAllDailyTasks();
        center.CompleteAllDailyTasks();

        center.ResetCompleteAllDailyTasks();

        Assert.Equal(0, center.completeAllDailyTasks);
        // The record still holds the 2 from the calls before the reset, so the zero is in memory
        // only.
        Assert.Equal(2, DailyData.Deserialize(_fixture.Store.GetString(_fixture.TodayKey)).completeAllDailyTasks);
    }

    [Fact]
    public void The_day_follows_local_midnight_not_utc()
    {
        // Two in the morning at five hours east of UTC is 21:00 UTC on 9 March, so the two dates
        // differ.
        var fixture = new DataCenterFixture(new DateTime(2024, 3, 10, 2, 0, 0));
        var center = fixture.Start();

        center.Login();

        Assert.Equal("2024-03-09", fixture.Clock.GetUtcNow().ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(fixture.Store.HasKey("2024-03-10"));
    }

    [Fact]
    public void A_clock_set_back_to_a_day_already_played_continues_that_day_instead_of_wiping_it()
    {
        var center = _fixture.Start();
        center.Login();
        center.LuckyDraw();
        var first = _fixture.TodayKey;

        _fixture.MoveTo(1, 12);
        center.Login();
        // Back to 20:00 on 9 March, earlier than the first login. That day's record is taken up
        // again, so its logins go from 1 to 2 and its draw stays used.
        _fixture.MoveTo(-1, 20);
        center.Login();

        var stored = DailyData.Deserialize(_fixture.Store.GetString(first));
        Assert.Equal(2, stored.login);
        Assert.False(stored.luckyDraw);
        Assert.False(center.luckyDraw);
        Assert.Equal(1, DailyData.Deserialize(_fixture.Store.GetString("2024-03-10")).login);
    }

    [Fact]
    public void A_day_resumed_across_midnight_keeps_its_claimed_tasks_and_spins_and_the_next_day_keeps_its_own()
    {
        var center = _fixture.Start();
        center.Login();
        center.TaskCanClaimChange(1);
        // Pays 10 gold, which the balance at the end uses to show that the claim was paid once.
        center.ClaimTask(1, 10);
        center.AddSpinCount();
        center.AddSpinCount();

        _fixture.MoveTo(1, 0, 5);
        center.Login();
        Assert.False(center.dailyTaskListData.TaskStateList[0].taskOver);
        center.TaskCanClaimChange(1);
        center.TaskCanClaimChange(6);
        center.AddSpinCount();

        // Back before midnight: the first day's claim and spins are as they were, so nothing pays twice.
        _fixture.MoveTo(-1, 23, 50);
        // Switches to the day of the clock without counting anything, so the login count below
        // stays at 1.
        center.CheckDailyData();
        Assert.True(center.dailyTaskListData.TaskStateList.Single(t => t.Id == 1).taskOver);
        Assert.Equal((2, 1), (center.spinCount, center.login));

        // And a restart on the first day reads the same.
        var restarted = _fixture.Start();
        Assert.True(restarted.dailyTaskListData.TaskStateList.Single(t => t.Id == 1).taskOver);
        Assert.Equal(2, restarted.spinCount);

        // Forward again: the second day's own states, its claim still to make.
        _fixture.MoveTo(1, 8);
        restarted.CheckDailyData();
        var second = restarted.dailyTaskListData.TaskStateList;
        Assert.True(second.Single(t => t.Id == 1).taskCanClaim);
        Assert.False(second.Single(t => t.Id == 1).taskOver);
        Assert.True(second.Single(t => t.Id == 6).taskCanClaim);
        Assert.Equal(1, restarted.spinCount);
        // The starting 120 and the single claim of 10, after two day changes back and forth and a
        // restart.
        Assert.Equal(120 + 10, restarted.gold);
    }

    [Fact]
    public void A_task_list_saved_without_its_day_is_today_s_only_when_today_has_a_record()
    {
        var undated = "{\"TaskStateList\": [{\"Id\": 1, \"Type\": 1, \"needCount\": 1, \"taskCanClaim\": true, \"taskOver\": true}]}";
        _fixture.Store.SetString(DataCenter.KEY_DAILYTASK_DATA, undated);
        // The record of today is what lets the undated list count as today's. Its single, finished
        // task then shows that the list was taken as stored.
        _fixture.Store.SetString(_fixture.TodayKey, "{\"login\": 1}");
        Assert.True(_fixture.Start().dailyTaskListData.TaskStateList.Single().taskOver);

        _fixture.Store.DeleteKey(_fixture.TodayKey);
        // Written again so that the second start reads the undated text, whatever the first start
        // saved under this key.
        _fixture.Store.SetString(DataCenter.KEY_DAILYTASK_DATA, undated);
        Assert.All(_fixture.Start().dailyTaskListData.TaskStateList, t => Assert.False(t.taskOver));
    }

    /// <summary>
    /// Calls the operation by name. The default branch finds only a public method without
    /// parameters, so an operation that takes arguments needs its own case, as SolveDiff does.
    /// </summary>
    private static void Count(DataCenter center, string operation)
    {
        switch (operation)
        {
            case nameof(DataCenter.SolveDiff): center.SolveDiff(3); break;
            case nameof(DataCenter.AdsGold): center.AdsGold(); break;
            case nameof(DataCenter.AdsHint): center.AdsHint(); break;
            case nameof(DataCenter.AdsLive): center.AdsLive(); break;
            case nameof(DataCenter.LuckyDraw): center.LuckyDraw(); break;
            default: typeof(DataCenter).GetMethod(operation, Type.EmptyTypes)!.Invoke(center, null); break;
        }
    }

    private static int Expected(string operation) => operation == nameof(DataCenter.SolveDiff) ? 3 : 1;

    /// <summary>
    /// Reads the field an operation changes. A name without an entry throws, so a new operation in
    /// the theories has to be added here as well.
    /// </summary>
    private static int Counter(DailyData day, string operation) => operation switch
    {
        nameof(DataCenter.Login) => day.login,
        nameof(DataCenter.WatchAd) => day.watchAd,
        nameof(DataCenter.PassMainLevel) => day.passMainLevel,
        nameof(DataCenter.PassLevel) => day.passLevel,
        nameof(DataCenter.UseItem) => day.useItem,
        nameof(DataCenter.SolveDiff) => day.solveDiff,
        nameof(DataCenter.CompleteAllDailyTasks) => day.completeAllDailyTasks,
        nameof(DataCenter.GainCollection) => day.gainCollection,
        nameof(DataCenter.AddSpinCount) => day.spinCount,
        nameof(DataCenter.AdsGold) => day.goldAdsCount,
        nameof(DataCenter.AdsHint) => day.hintAdsCount,
        nameof(DataCenter.AdsLive) => day.liveAdsCount,
        nameof(DataCenter.LuckyDraw) => day.luckyDraw ? 1 : 0,
        _ => throw new ArgumentException(operation),
    };
}

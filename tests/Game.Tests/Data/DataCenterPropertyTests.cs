/*
 * Generates random plays of 1 to 80 steps and runs each on a DataCenter and on Model, a small
 * in-memory picture of the expected purse and day records. Run starts both, then for every step
 * calls Apply, which changes model and center together, and Check, which compares the model, the
 * center's memory and the stored text. Apply returns the center to go on with, because a restart
 * replaces it. Moving the clock changes no record by itself: the day switches only when a later
 * step looks at the date.
 */
using CsCheck;
using RealTimeData;

namespace DoubleTake.Game.Tests.Data;

/// <summary>
/// Random play across random clock moves, forward and back, checked after every step against a small model of
/// what the store must hold: each day's counters under that day's key, the purse, and every record as in memory.
/// </summary>
public class DataCenterPropertyTests
{
    public enum Kind
    {
        Login, WatchAd, PassMainLevel, UseItem, SolveDiff, GainCollection, CompleteAllDailyTasks, AddSpinCount,
        AdsGold, AdsHint, LuckyDraw, GoldChange, HintChange, StarChange, NextLevel, AddJourney, TaskOver, MoveClock, Restart,
    }

    /// <summary>
    /// Amount is read differently by kind: minutes for MoveClock, a purse change for gold and
    /// hints, and a number reduced to a small range for SolveDiff and TaskOver. The other kinds
    /// ignore it.
    /// </summary>
    public readonly record struct Step(Kind Kind, int Amount);

    /// <summary>
    /// The weights are 10, 3 and 3, so about 6 steps in 16 move the clock. MoveClock is filtered
    /// out of the first group because its amounts there would be limited to an hour.
    /// </summary>
    private static readonly Gen<Step> StepGen = Gen.Frequency(
        (10, Gen.Enum<Kind>().Where(k => k != Kind.MoveClock).Select(Gen.Int[-60, 60], (k, a) => new Step(k, a))),
        // Clock moves of up to three days either way, most of them small enough to land near a midnight.
        (3, Gen.Int[-4320, 4320].Select(m => new Step(Kind.MoveClock, m))),
        (3, Gen.Int[-180, 180].Select(m => new Step(Kind.MoveClock, m))));

    [Fact]
    public void Day_records_purse_and_records_stay_consistent_across_any_play_and_clock_moves() =>
        StepGen.Array[1, 80].Sample(Run, iter: 300);

    private static void Run(Step[] steps)
    {
        // Play starts at 22:00, two hours before midnight, so a single move of 120 minutes already
        // reaches the next day.
        var fixture = new DataCenterFixture(new DateTime(2024, 3, 9, 22, 0, 0));
        var center = fixture.Start();
        var model = new Model(center.gold, center.hint, fixture.LocalNow);
        foreach (var step in steps)
        {
            center = Apply(center, fixture, model, step);
            Check(center, fixture, model, step);
        }
    }

    private static DataCenter Apply(DataCenter center, DataCenterFixture fixture, Model model, Step step)
    {
        // Read before the step is applied, so model and center see the same time.
        var now = fixture.LocalNow;
        switch (step.Kind)
        {
            case Kind.Login: model.Count(now, true, d => d.login++); center.Login(); break;
            case Kind.WatchAd: model.Count(now, true, d => d.watchAd++); center.WatchAd(); break;
            case Kind.PassMainLevel: model.Count(now, true, d => d.passMainLevel++); center.PassMainLevel(); break;
            case Kind.UseItem: model.Count(now, true, d => d.useItem++); center.UseItem(); break;
            case Kind.SolveDiff:
                // Gives 0 to 20, for example -60 becomes 60 % 21 = 18. A count of 0 still writes
                // the day's record.
                var found = Math.Abs(step.Amount) % 21;
                model.Count(now, true, d => d.solveDiff += found);
                center.SolveDiff(found);
                break;
            case Kind.GainCollection: model.Count(now, true, d => d.gainCollection++); center.GainCollection(); break;
            case Kind.CompleteAllDailyTasks: model.Count(now, true, d => d.completeAllDailyTasks++); center.CompleteAllDailyTasks(); break;
            case Kind.AddSpinCount: model.Count(now, true, d => d.spinCount++); center.AddSpinCount(); break;
            // These three kinds pass false: the change goes to the day that was open before the
            // step, even when the clock has passed midnight, and only then does the day switch.
            case Kind.AdsGold: model.Count(now, false, d => d.goldAdsCount++); center.AdsGold(); break;
            case Kind.AdsHint: model.Count(now, false, d => d.hintAdsCount++); center.AdsHint(); break;
            case Kind.LuckyDraw: model.Count(now, false, d => d.luckyDraw = false); center.LuckyDraw(); break;
            // Callers check the balance before they spend, so no balance goes below 0.
            case Kind.GoldChange:
                // Limits a loss to the balance: with 30 gold, an amount of -50 becomes -30 and
                // leaves 0.
                var gold = Math.Max(step.Amount, -model.Gold);
                model.Gold += gold;
                center.GoldChange(gold);
                break;
            case Kind.HintChange:
                // The remainder keeps its sign in C#, so this is -3 to 3 before the limit. With 2
                // hints, -7 gives -3 and is then raised to -2.
                var hints = Math.Max(step.Amount % 4, -model.Hint);
                model.Hint += hints;
                center.HintChange(hints);
                break;
            case Kind.StarChange: center.StarChange(1); break;
            case Kind.NextLevel:
                // Leaving a special level takes the AddLevel and RemoveLevel pair first, the same
                // order the bonus protocol test in DataCenterRulesTests uses.
                if (center.curLevelIsSpecial)
                {
                    center.AddLevel();
                    center.RemoveLevel();
                }
                center.NextLevel();
                // NextLevel counts nothing for the day but does look at the date, so the model may
                // switch days here without storing a record.
                model.DayCheck(now);
                break;
            case Kind.AddJourney: center.AddJourney(); break;
            // Gives task ids 1 to 11.
            case Kind.TaskOver: center.TaskOverChange(1 + (Math.Abs(step.Amount) % 11)); break;
            case Kind.MoveClock: fixture.Clock.AdjustTime(fixture.Clock.GetUtcNow().AddMinutes(step.Amount)); break;
            case Kind.Restart:
                // The model reopens the day from its stored copy, as a new start must do from the
                // store.
                model.Restart(now);
                // A box filled before the end and never opened is paid at the next start.
                foreach (var owed in center.owedRewards)
                {
                    model.Gold += owed.gold;
                    model.Hint += owed.hint;
                }
                // The owed rewards belong to the old center, so they are added to the model before
                // the new one takes its place.
                return fixture.Start();
        }
        return center;
    }

    private static void Check(DataCenter center, DataCenterFixture fixture, Model model, Step step)
    {
        var store = fixture.Store;
        // Goes through every day stored so far, not just the current one, so a write under the
        // wrong day's key shows up even if that day was left long ago.
        foreach (var (key, day) in model.Stored)
        {
            Assert.True(day.Serialize() == store.GetString(key), $"after {step}: the record under {key} is {store.GetString(key)}, expected {day.Serialize()}");
        }
        // Just the dates are compared; the times of day may differ within one day.
        Assert.Equal(model.CurrentDate.Date, center.dailyDataDate.Date);
        Assert.Equal(model.Current.Serialize(), Counters(center).Serialize());
        var counts = Counters(center);
        Assert.True(new[] { counts.login, counts.watchAd, counts.passMainLevel, counts.useItem, counts.solveDiff, counts.gainCollection,
            counts.completeAllDailyTasks, counts.spinCount, counts.goldAdsCount, counts.hintAdsCount }.All(c => c >= 0));

        Assert.Equal((model.Gold, model.Hint), (center.gold, center.hint));
        // A record may not exist yet, because a start writes nothing until something changes. The
        // same holds for the two checks below.
        if (store.HasKey(DataCenter.KEY_RESOURCES_DATA))
        {
            var resources = ResourcesData.Deserialize(store.GetString(DataCenter.KEY_RESOURCES_DATA));
            Assert.Equal((center.gold, center.hint, center.star), (resources.gold, resources.hint, resources.star));
        }
        if (store.HasKey(DataCenter.KEY_LEVEL_DATA))
        {
            var level = LevelData.Deserialize(store.GetString(DataCenter.KEY_LEVEL_DATA));
            Assert.Equal((center.curMainLevelIndex, center.curSpecialLevelIndex, center.curLevelIsSpecial),
                (level.curMainLevelIndex, level.curSpecialLevelIndex, level.isSpecialLevel));
        }
        if (store.HasKey(DataCenter.KEY_JOURNEY_DATA))
        {
            var journey = RealTimeData.JourneyData.Deserialize(store.GetString(DataCenter.KEY_JOURNEY_DATA));
            Assert.Equal((center.GetCurJourneyIndex(), center.GetCurJourneyProgress(), center.JourneyNeedShowGet()),
                (journey.journeyIndex, journey.journeyProgress, journey.showGet));
        }
        // The task list is compared only right after a step that sets a flag in it, since that
        // step must save it.
        if (step.Kind == Kind.TaskOver)
        {
            Assert.Equal(center.dailyTaskListData.Serialize(), store.GetString(DataCenter.KEY_DAILYTASK_DATA));
        }
    }

    /// <summary>
    /// Gathers the counters into one record so that they can be compared as a single text. A
    /// counter left out here would keep its default and fail against a model that had changed it.
    /// </summary>
    private static DailyData Counters(DataCenter center) => new()
    {
        goldAdsCount = center.goldAdsCount, hintAdsCount = center.hintAdsCount, liveAdsCount = center.liveAdsCount,
        luckyDraw = center.luckyDraw, login = center.login, watchAd = center.watchAd, passMainLevel = center.passMainLevel,
        passLevel = center.passLevel, useItem = center.useItem, solveDiff = center.solveDiff,
        completeAllDailyTasks = center.completeAllDailyTasks, gainCollection = center.gainCollection, spinCount = center.spinCount,
    };

    /// <summary>What the store must hold: every day's counters under that day's own key.</summary>
    private sealed class Model(int gold, int hint, DateTime start)
    {
        public int Gold = gold;
        public int Hint = hint;
        public DateTime CurrentDate = start;
        public DailyData Current = new();
        public readonly Dictionary<string, DailyData> Stored = [];

        /// <summary>
        /// With dayCheckFirst the change lands on the day of now. Without it, a step on the 10th
        /// while the 9th is still open counts for the 9th, is stored under that key, and then the
        /// 10th opens.
        /// </summary>
        public void Count(DateTime now, bool dayCheckFirst, Action<DailyData> change)
        {
            if (dayCheckFirst)
            {
                DayCheck(now);
            }
            change(Current);
            // The round trip through text stores a separate copy, so Stored and Current share no
            // object.
            Stored[DataCenter.DayKey(CurrentDate)] = DailyData.Deserialize(Current.Serialize());
            // Has an effect only when dayCheckFirst is false; otherwise the dates already match.
            DayCheck(now);
        }

        public void DayCheck(DateTime now)
        {
            // Tests for a different day, not a later one, so moving the clock back also switches
            // days.
            if (now.Date != CurrentDate.Date)
            {
                Restart(now);
            }
        }

        public void Restart(DateTime now)
        {
            CurrentDate = now;
            // Going back to a day that has a record continues its counters; a day without one
            // starts from the defaults. Nothing is written to Stored here, so a day that is merely
            // opened leaves no record.
            Current = Stored.TryGetValue(DataCenter.DayKey(now), out var day) ? DailyData.Deserialize(day.Serialize()) : new DailyData();
        }
    }
}

/*
 * Turns starts, level starts, ad shows and won levels into milestone events, each sent to both
 * analytics services by SendMilestone. LogEventWithParam calls the Count methods before it
 * forwards the triggering event and OnLevelWon after it, while OnCreated runs LogOpenAndRetention
 * and then loads the record. Daily counts live in uac25Record, stored as JSON; lifetime counts and
 * the retention flags are separate preferences. Without bound preferences nothing is counted.
 */
using System.Globalization;
using System.Text.Json;
using DoubleTake.Engine.Diagnostics;

public sealed partial class StatisticsController
{
    private const string UAC_RECORD = "uac_25_record";
    private const string OPEN_TIMES = "uac_open_times";
    private const string FIRST_OPEN_TIME = "uac_first_open_time";
    private const string DAY1_LOGGED = "uac_retention_day1_logged";
    private const string WEEK_LOGGED = "uac_retention_week_logged";
    private const string LIFETIME_INTERS = "lifeTimeInterCnt";
    private const string LIFETIME_REWARDS = "lifeTimeRewardCnt";
    private const string FINISHED_LEVELS = "uac_finish_level_cnt";

    /// <summary>
    /// These are compared for equality with the day's count after it was increased, so a count
    /// between two entries, such as 4 levels, sends nothing.
    /// </summary>
    private static readonly int[] LevelMilestones = [3, 6, 8, 10, 15, 20];
    private static readonly int[] InterMilestones = [2, 5, 7, 10, 15, 20];
    private static readonly int[] RewardMilestones = [3, 5, 8, 10];

    // The count of won levels before this one, and the milestone it completes.
    private static readonly Dictionary<int, string> WonLevelMilestones = new()
    {
        [2] = "uac_finish_lv3",
        [4] = "uac_finish_lv5",
        [9] = "uac_finish_lv10",
        [19] = "uac_finish_lv20",
    };

    /// <summary>
    /// System.Text.Json skips public fields by default, so writing and reading the record must both
    /// use these options.
    /// </summary>
    private static readonly JsonSerializerOptions RecordJson = new() { IncludeFields = true };

    /// <summary>Writes the conversion counts under "uac_25_record".</summary>
    public void PersistUAC25Record()
    {
        if (Preferences is not { } preferences || uac25Record is null)
        {
            return;
        }
        var json = JsonSerializer.Serialize(uac25Record, RecordJson);
        Log.Info("json str is :" + json);
        preferences.SetString(UAC_RECORD, json);
    }

    /// <summary>
    /// The local calendar date; the invariant culture keeps the device's own calendar and digits
    /// out of the text, which is used to tell one day from another.
    /// </summary>
    private static string Today() => clock.GetLocalNow().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private void LoadUAC25Record()
    {
        var text = Preferences?.GetString(UAC_RECORD) ?? "";
        Log.Info("load uac 25 record");
        if (text.Length > 0)
        {
            try
            {
                uac25Record = JsonSerializer.Deserialize<UAC25Record>(text, RecordJson);
            }
            catch (JsonException e)
            {
                Log.Warning("the conversion counts cannot be read and start again: " + e.Message);
            }
        }
        // Covers an empty preference, unreadable JSON and the JSON text null, which deserializes
        // to null without an exception. After this line the field is not null, which Record()
        // relies on.
        uac25Record ??= new UAC25Record(Today());
    }

    private void LogOpenAndRetention()
    {
        if (Preferences is not { } preferences)
        {
            return;
        }
        var opens = preferences.GetInt(OPEN_TIMES);
        preferences.SetInt(OPEN_TIMES, opens + 1);
        // opens is the count before this start, so 2 means the third start and 9 the tenth.
        if (opens == 2)
        {
            SendMilestone("open_time_three");
        }
        else if (opens == 9)
        {
            SendMilestone("open_time_ten");
        }

        var firstOpen = preferences.GetInt(FIRST_OPEN_TIME, -1);
        var day1 = preferences.GetInt(DAY1_LOGGED);
        var week = preferences.GetInt(WEEK_LOGGED);
        // -1 stands for no stored time: this start is then recorded as the first open and no
        // retention is checked until a later one.
        if (firstOpen == -1 || (day1 == 1 && week == 1))
        {
            preferences.SetInt(FIRST_OPEN_TIME, (int)UTCCurrent());
            return;
        }
        var firstDate = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(firstOpen), clock.LocalTimeZone).Date;
        // Counts calendar days in the local time zone, not spans of 24 hours: a first open at
        // 23:50 and a start at 00:10 the next day give 1.
        var days = (clock.GetLocalNow().Date - firstDate).Days;
        if (day1 == 0 && days == 1)
        {
            SendMilestone("retention_day1");
            preferences.SetInt(DAY1_LOGGED, 1);
        }
        // Any first return within days 1 to 6 counts. A return on day 1 sends both events; a first
        // return on day 3 sends only this one, and day1 stays 0. The flags keep later starts from
        // sending them again.
        if (days is >= 1 and <= 6 && week == 0)
        {
            SendMilestone("retention_week");
            preferences.SetInt(WEEK_LOGGED, 1);
        }
    }

    private void CountLevelStart()
    {
        if (Record() is not { } record)
        {
            return;
        }
        var daily = record.IncreaseLevels();
        if (LevelMilestones.Contains(daily))
        {
            SendMilestone(string.Format(CultureInfo.InvariantCulture, "oneday_{0}level", daily));
        }
        PersistUAC25Record();
    }

    private void CountInterstitial()
    {
        if (Record() is not { } record || Preferences is not { } preferences)
        {
            return;
        }
        var (total, daily) = record.IncreaseInters();
        if (total % 10 == 0)
        {
            SendMilestone("inter10");
        }
        // The lifetime count is a preference of its own, apart from the record's total. The 5th
        // interstitial sends only "inter5_lt", the 10th both "inter10_lt" and "inter5_lt".
        var lifetime = preferences.GetInt(LIFETIME_INTERS) + 1;
        preferences.SetInt(LIFETIME_INTERS, lifetime);
        if (lifetime % 10 == 0)
        {
            SendMilestone("inter10_lt");
        }
        if (lifetime % 5 == 0)
        {
            SendMilestone("inter5_lt");
        }
        if (InterMilestones.Contains(daily))
        {
            SendMilestone(string.Format(CultureInfo.InvariantCulture, "oneday_{0}inter", daily));
        }
        PersistUAC25Record();
    }

    private void CountRewarded()
    {
        if (Record() is not { } record || Preferences is not { } preferences)
        {
            return;
        }
        var (total, daily) = record.IncreaseRewards();
        if (total % 5 == 0)
        {
            SendMilestone("reward5");
        }
        var lifetime = preferences.GetInt(LIFETIME_REWARDS) + 1;
        preferences.SetInt(LIFETIME_REWARDS, lifetime);
        // The two lifetime checks are independent: reward 3 sends "reward3_lt", reward 5
        // "reward5_lt", and reward 15 both.
        if (lifetime % 5 == 0)
        {
            SendMilestone("reward5_lt");
        }
        if (lifetime % 3 == 0)
        {
            SendMilestone("reward3_lt");
        }
        if (RewardMilestones.Contains(daily))
        {
            SendMilestone(string.Format(CultureInfo.InvariantCulture, "oneday_{0}reward", daily));
        }
        PersistUAC25Record();
    }

    private void OnLevelWon(string eventId, IReadOnlyDictionary<string, object>? attributes)
    {
        if (Preferences is { } preferences)
        {
            var won = preferences.GetInt(FINISHED_LEVELS);
            // The lookup uses the count before this win: the third win reads 2, stores 3 and sends
            // "uac_finish_lv3". The win counts even when the level check below ends the method.
            preferences.SetInt(FINISHED_LEVELS, won + 1);
            if (WonLevelMilestones.TryGetValue(won, out var milestone))
            {
                SendMilestone(milestone);
            }
        }
        // The first name present wins, in this order; a level given as the text "unknown" is
        // treated like a missing one.
        var level = TextOf(attributes, "stage") ?? TextOf(attributes, "level") ?? TextOf(attributes, "Level") ?? "unknown";
        if (level == "unknown")
        {
            Log.Error("stage paramter of event game_start is bogus, this should not happen " + eventId + " " + JsonSerializer.Serialize(attributes));
            return;
        }
        LogEventFacebook("fb_mobile_level_achieved", new Dictionary<string, object> { ["fb_level"] = level });
    }

    // The daily counts of today's date; null while no preferences are bound.
    private UAC25Record? Record()
    {
        if (Preferences is null)
        {
            return null;
        }
        if (uac25Record is null)
        {
            LoadUAC25Record();
        }
        // The date is checked at each access, not only on loading, because the game may run past
        // midnight.
        uac25Record!.checkDateStrAndReset(Today());
        return uac25Record;
    }

    private void SendMilestone(string name)
    {
        // This re-enters LogEventWithParam, so a milestone must not be named like an event that it
        // counts, such as "game_start", or the counting would trigger itself.
        LogEventWithParam(name, null);
        LogEventFacebook(name, null);
    }
}

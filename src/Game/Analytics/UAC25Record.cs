/// <summary>
/// The counts behind the conversion milestones: level starts, interstitials and rewarded videos of one local date,
/// and the ad shows since the record was made. Kept as JSON under "uac_25_record"; the JSON keys are the field names.
/// </summary>
public sealed class UAC25Record
{
    public string dateStr = "";
    public int dailyLevels;
    public int dailyInters;
    public int dailyRewards;
    public int totalInters;
    public int totalRewards;

    public UAC25Record()
    {
    }

    /// <summary>A record of <paramref name="dateStr"/> ("yyyy-MM-dd") with every count 0.</summary>
    public UAC25Record(string dateStr) => this.dateStr = dateStr;

    /// <summary>On another date, takes it and starts the daily counts again; the totals stay.</summary>
    public void checkDateStrAndReset(string dateStr)
    {
        if (dateStr != this.dateStr)
        {
            this.dateStr = dateStr;
            dailyLevels = 0;
            dailyInters = 0;
            dailyRewards = 0;
        }
    }

    /// <summary>Counts a level start; the new daily count.</summary>
    public int IncreaseLevels() => ++dailyLevels;

    /// <summary>Counts an interstitial; the new total and daily count.</summary>
    public (int Total, int Daily) IncreaseInters() => (++totalInters, ++dailyInters);

    /// <summary>Counts a rewarded video; the new total and daily count.</summary>
    public (int Total, int Daily) IncreaseRewards() => (++totalRewards, ++dailyRewards);
}

namespace DoubleTake.RewardCrashChild;

/// <summary>A clock that stands at noon UTC of the day it is set to.</summary>
internal sealed class DayClock : TimeProvider
{
    public int Day { get; set; }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => RewardAmounts.FirstDay.AddDays(Day);
}

namespace DoubleTake.RewardCrashChild;

/// <summary>
/// What each reward of the kill test pays: fixed by its day and place, so that the test can add up from the stored
/// records alone what the player must own. The test reads them from this assembly.
/// </summary>
public static class RewardAmounts
{
    /// <summary>The first day the child plays; day k is this date plus k days, at noon UTC.</summary>
    public static readonly DateTimeOffset FirstDay = new(2031, 3, 1, 12, 0, 0, TimeSpan.Zero);

    public const int SpinsADay = 4;

    public static int TaskGold(int taskId) => 10 + taskId;

    public static int SpinGold(int day, int spin) => 5 + ((day * 7) + (spin * 3)) % 40;

    public static int SpinHint(int day, int spin) => (day + spin) % 2;

    public static int LuckyGold(int day) => 30 + (day * 11) % 60;
}

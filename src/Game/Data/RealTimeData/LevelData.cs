namespace RealTimeData;

/// <summary>Level progress: the level to play next (or being played) in each series.</summary>
public class LevelData : SerializeAble<LevelData>
{
    /// <summary>No player gets this far; a stored index beyond it is damage, not progress.</summary>
    public const int MAX_LEVEL_INDEX = 1_000_000;

    public int curMainLevelIndex = 1;
    public int curSpecialLevelIndex = 1;
    /// <summary>The next (or current) level is the special one rather than the main one.</summary>
    public bool isSpecialLevel;

    public override string? OutOfRange() => FirstOutOfRange(
        (nameof(curMainLevelIndex), curMainLevelIndex, 1, MAX_LEVEL_INDEX),
        (nameof(curSpecialLevelIndex), curSpecialLevelIndex, 1, MAX_LEVEL_INDEX));
}

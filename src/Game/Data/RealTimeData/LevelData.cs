namespace RealTimeData;

/// <summary>Level progress: the level to play next (or being played) in each series.</summary>
public class LevelData : SerializeAble<LevelData>
{
    public int curMainLevelIndex = 1;
    public int curSpecialLevelIndex = 1;
    /// <summary>The next (or current) level is the special one rather than the main one.</summary>
    public bool isSpecialLevel;
}

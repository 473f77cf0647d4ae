namespace RealTimeData;

/// <summary>Progress of the background pre-fetch: the last level of each series whose package is known present.</summary>
public class DownloadData : SerializeAble<DownloadData>
{
    public int mainLevelIndex;
    public int specialLevelIndex;

    public override string? OutOfRange() => FirstOutOfRange(
        (nameof(mainLevelIndex), mainLevelIndex, 0, LevelData.MAX_LEVEL_INDEX),
        (nameof(specialLevelIndex), specialLevelIndex, 0, LevelData.MAX_LEVEL_INDEX));
}

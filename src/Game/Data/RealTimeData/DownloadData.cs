namespace RealTimeData;

/// <summary>Progress of the background pre-fetch: the last level of each series whose package is known present.</summary>
public class DownloadData : SerializeAble<DownloadData>
{
    public int mainLevelIndex;
    public int specialLevelIndex;
}

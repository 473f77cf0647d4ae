namespace TemplateData;

/// <summary>One main level; the row index is the level index (row 0 is never reached).</summary>
public class MainLevelData
{
    public string gid = null!;
    public int index;
    public int live;
    /// <summary>Gold for a win; −1 pays one gold per difference.</summary>
    public int goldReward;
    public bool localAsset;
    public bool hardLevel;
    /// <summary>The number of differences the content tool paints; the game reads them from the level package.</summary>
    public int diffLimit;
}

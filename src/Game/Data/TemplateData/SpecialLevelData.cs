namespace TemplateData;

/// <summary>One special (bonus picture) level; the row index is the special level index.</summary>
public class SpecialLevelData
{
    public string gid = null!;
    public int index;
    /// <summary>The level is due once this is below the index of the main level to play next.</summary>
    public int unlock;
    public int live;
    public int goldReward;
    /// <summary>1-based positions of the differences whose progress flags carry a gift marker.</summary>
    public List<int> giftIndex = null!;
    /// <summary>Keys into the gift table.</summary>
    public string[] giftId = null!;
    public bool giftNeedAd;
    public bool localAsset;
    /// <summary>The number of differences the content tool paints, as in the main level table; not read by the game.</summary>
    public int diffLimit;
}

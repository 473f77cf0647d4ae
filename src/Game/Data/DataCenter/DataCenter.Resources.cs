using System.Globalization;
using RealTimeData;
using TemplateData;

public partial class DataCenter
{
    /// <summary>Changes the gold by <paramref name="change"/>, unchecked: a caller that spends checks the balance first.</summary>
    public void GoldChange(int change)
    {
        m_resourcesData.gold = Saturating.Add(m_resourcesData.gold, change);
        StatisticsController.Instance.SetUserProperty("coins", m_resourcesData.gold.ToString(CultureInfo.InvariantCulture));
        SaveResourcesData();
    }

    /// <summary>Changes the hints by <paramref name="change"/>, unchecked like the gold.</summary>
    public void HintChange(int change)
    {
        m_resourcesData.hint = Saturating.Add(m_resourcesData.hint, change);
        SaveResourcesData();
    }

    /// <summary>
    /// Adds stars; reaching the current box's count empties the track and moves on to the next box, and the full
    /// box's gold and hints are owed in the same write until the treasure box panel pays them. The star of a
    /// recorded win is this one (the victory hands it out).
    /// </summary>
    public void StarChange(int change)
    {
        using (BeginBatch())
        {
            if (m_win is { star: true } win)
            {
                win.star = false;
                ForgetSettledWin();
            }
            var box = GetCurTreasureBoxData();
            var boxIndex = m_resourcesData.boxIndex;
            AddStar(m_resourcesData, change);
            if (box is not null && m_resourcesData.boxIndex != boxIndex)
            {
                OweReward(OWED_BOX, box.goldReward, box.hintReward);
            }
            SaveResourcesData();
        }
    }

    /// <summary>The current treasure box; past the last row the boxes repeat from row 1.</summary>
    public TreasureBoxData? GetCurTreasureBoxData() => TreasureBoxAt(m_resourcesData.boxIndex);

    private TreasureBoxData? TreasureBoxAt(int boxIndex) => m_tables.GetModelValue<TreasureBoxData>(WrapIndex(boxIndex, m_treasureBoxMax));

    private void AddStar(ResourcesData resources, int change)
    {
        resources.star = Saturating.Add(resources.star, change);
        if (TreasureBoxAt(resources.boxIndex) is { } box && resources.star >= box.starCount)
        {
            resources.star = 0;
            resources.boxIndex = Saturating.Add(resources.boxIndex, 1);
        }
    }
}

using System.Globalization;
using TemplateData;

public partial class DataCenter
{
    /// <summary>Changes the gold by <paramref name="change"/>, unchecked: a caller that spends checks the balance first.</summary>
    public void GoldChange(int change)
    {
        m_resourcesData.gold += change;
        StatisticsController.Instance.SetUserProperty("coins", m_resourcesData.gold.ToString(CultureInfo.InvariantCulture));
        SaveResourcesData();
    }

    /// <summary>Changes the hints by <paramref name="change"/>, unchecked like the gold.</summary>
    public void HintChange(int change)
    {
        m_resourcesData.hint += change;
        SaveResourcesData();
    }

    /// <summary>Adds stars; reaching the current box's count empties the track and moves on to the next box.</summary>
    public void StarChange(int change)
    {
        m_resourcesData.star += change;
        if (GetCurTreasureBoxData() is { } box && m_resourcesData.star >= box.starCount)
        {
            m_resourcesData.star = 0;
            m_resourcesData.boxIndex++;
        }
        SaveResourcesData();
    }

    /// <summary>The current treasure box; past the last row the boxes repeat from row 1.</summary>
    public TreasureBoxData? GetCurTreasureBoxData() =>
        m_tables.GetModelValue<TreasureBoxData>(WrapIndex(m_resourcesData.boxIndex, m_treasureBoxMax));
}

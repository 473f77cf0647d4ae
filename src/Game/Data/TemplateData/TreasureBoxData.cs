namespace TemplateData;

/// <summary>One treasure box of the star track.</summary>
public class TreasureBoxData
{
    public int index;
    public int starCount;
    public int goldReward;
    public int hintReward;
}

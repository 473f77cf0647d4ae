namespace RealTimeData;

/// <summary>One reward earned and not yet paid: what earned it ("spin", "lucky_draw", "box", "bonus") and its amounts.</summary>
public class OwedReward
{
    public int ticket;
    public string source = "";
    public int gold;
    public int hint;
}

namespace RealTimeData;

/// <summary>The player's currencies and the star track.</summary>
public class ResourcesData : SerializeAble<ResourcesData>
{
    public int gold = 80;
    /// <summary>Stars collected towards the current treasure box.</summary>
    public int star;
    public int hint = 3;
    /// <summary>Row of the current treasure box; wraps past the table's end.</summary>
    public int boxIndex;

    public override string? OutOfRange() => FirstOutOfRange(
        (nameof(gold), gold, 0, int.MaxValue), (nameof(star), star, 0, int.MaxValue),
        (nameof(hint), hint, 0, int.MaxValue), (nameof(boxIndex), boxIndex, 0, int.MaxValue));
}

namespace TemplateData;

/// <summary>One gift of a special level's bonus.</summary>
public class GiftData
{
    public string id = null!;
    public GiftType type;
    public int count;
}

namespace TemplateData;

/// <summary>What a bonus gift pays.</summary>
public enum GiftType
{
    GOLD = 0,
    HINT = 1,
}

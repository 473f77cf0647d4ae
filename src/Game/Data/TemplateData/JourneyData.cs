namespace TemplateData;

/// <summary>One stage of the journey.</summary>
public class JourneyData
{
    /// <summary>The stage's picture: "Assets/Addressable/Journey/" + id + ".png".</summary>
    public string id = null!;
    /// <summary>The stage's title as shown (not a text key).</summary>
    public string journey = null!;
    public int levelCount;
}

namespace Ad;

/// <summary>A place in the game that shows one kind of ad, and the groups it draws on.</summary>
public sealed class AdSceneInfo
{
    /// <summary>The name the game asks for, such as "main_inter".</summary>
    public string name = "";

    /// <summary>A short code reported with the scene's unit events.</summary>
    public string code = "";

    /// <summary>Seconds that must pass between two shows of this scene; 0 for none.</summary>
    public float interval;

    public List<AdGroupBrief> groups = [];

    /// <summary>Country codes where the scene is not served.</summary>
    public List<string> regions = [];

    /// <summary>Country codes where the scene is served; empty for everywhere.</summary>
    public List<string> countries = [];
}

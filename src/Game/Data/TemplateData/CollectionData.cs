namespace TemplateData;

/// <summary>One picture album; its key is the album number as decimal text, from "1".</summary>
public class CollectionData
{
    public string id = null!;
    /// <summary>Text key of the album's title.</summary>
    public string name = null!;
    /// <summary>Special level indices whose pictures fill the album, in display order.</summary>
    public int[] levels = null!;
}

namespace TemplateData;

/// <summary>One of the eight segments of the spin wheel; row i is segment i + 1.</summary>
public class SpinData
{
    public int id;
    /// <summary>1 a box of up to two items, 2 gold, 3 hints.</summary>
    public int item;
    public int item_count;
    /// <summary>Weight in percent of the first spin after the application started.</summary>
    public int chance_init;
    /// <summary>Weight in percent of the first spin of a new day.</summary>
    public int chance_first;
    /// <summary>Weight in percent of every other spin.</summary>
    public int chance;
    public int box_item1;
    public int box_item1_count;
    public int box_item2;
    public int box_item2_count;
    public int box_item3;
    public int box_item3_count;
}

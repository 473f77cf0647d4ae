namespace DoubleTake.Engine.Rendering;

/// <summary>A band of a texture's rows: <see cref="Count"/> rows from row <see cref="Top"/> down.</summary>
public readonly record struct RowSpan(int Top, int Count)
{
    /// <summary>The band from the higher top to the lower bottom of the two.</summary>
    public RowSpan Union(RowSpan other)
    {
        var top = Math.Min(Top, other.Top);
        return new RowSpan(top, Math.Max(Top + Count, other.Top + other.Count) - top);
    }
}

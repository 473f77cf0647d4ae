namespace DoubleTake.Engine.UI.Layout;

/// <summary>Children in a column, the first at the top.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    /// <inheritdoc />
    protected override int MainAxis => 1;
}

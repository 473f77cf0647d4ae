namespace ContentForge.Differences;

/// <summary>The ways the second picture may differ from the first.</summary>
internal enum DifferenceKind
{
    Removed,
    Added,
    Recoloured,
    Resized,
    Mirrored,
    Moved,
    DetailChanged,
}

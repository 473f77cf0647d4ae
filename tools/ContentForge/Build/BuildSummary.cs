namespace ContentForge.Build;

/// <summary>What a build did: how many assets it knew, built and removed, its notes and its failures.</summary>
internal sealed record BuildSummary(
    int Total,
    int Built,
    int Removed,
    IReadOnlyList<string> Notes,
    IReadOnlyList<string> Failures,
    TimeSpan Elapsed);

namespace ContentForge.Fairness;

/// <summary>The fairness of a level: a verdict per difference and the problems of the level as a whole.</summary>
internal sealed record FairnessReport(IReadOnlyList<DifferenceVerdict> Differences, IReadOnlyList<string> LevelProblems)
{
    public bool Passed => LevelProblems.Count == 0 && Differences.All(d => d.Problems.Count == 0);

    public IEnumerable<string> AllProblems =>
        LevelProblems.Concat(Differences.SelectMany(d => d.Problems.Select(p => $"difference {d.Index + 1}: {p}")));
}

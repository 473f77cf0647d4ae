using ContentForge.Fairness;

namespace ContentForge.Levels;

/// <summary>
/// What the check of a package found: its problems (none when it passes), the fairness report if it got that
/// far, the build's record of the level if one was kept, and the flat share of its first picture.
/// </summary>
internal sealed record PackageVerdict(IReadOnlyList<string> Problems, FairnessReport? Report, LevelRecord? Record = null, float? FlatShare = null)
{
    public void Deconstruct(out IReadOnlyList<string> problems, out FairnessReport? report)
    {
        problems = Problems;
        report = Report;
    }
}

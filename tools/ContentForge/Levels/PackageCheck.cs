using ContentForge.Art;
using ContentForge.Differences;
using ContentForge.Fairness;

namespace ContentForge.Levels;

/// <summary>
/// The full check of a package: its format, its pictures, the fairness of every difference and the rules of
/// a level's differences (those of objects when the build kept the level's record).
/// </summary>
internal static class PackageCheck
{
    /// <summary>Checks a package: its problems (none when it passes), the fairness report if it got that far, its record and flat share.</summary>
    public static PackageVerdict Run(string folder, LevelCipher cipher)
    {
        var package = PackageReader.Open(folder, cipher);
        if (!package.Readable)
        {
            return new PackageVerdict(package.Problems, null);
        }

        var (first, second) = package.LoadBoards();
        using (first)
        using (second)
        {
            var problems = new List<string>();
            var d = package.Description!;
            foreach (var area in d.Data)
            {
                var b = area.Bounds;
                if (b.Left < 0 || b.Top < 0 || b.Right > first.Width || b.Bottom > first.Height)
                {
                    problems.Add($"the area {area} lies outside the {first.Width} × {first.Height} picture");
                }
            }

            if (first.Width != second.Width || first.Height != second.Height)
            {
                problems.Add("base1 and base2 differ in size");
                return new PackageVerdict(problems, null);
            }

            var report = FairnessCheck.Run(first, second, d.Data);
            problems.AddRange(report.AllProblems);
            var record = LevelRecord.For(folder);
            problems.AddRange(DifferenceRules.Check(d.Data, record));
            return new PackageVerdict(problems, report, record, FlatShare.Of(first));
        }
    }
}

using ContentForge.Fairness;

namespace ContentForge.Levels;

/// <summary>The full check of a package: its format, its pictures and the fairness of every difference.</summary>
internal static class PackageCheck
{
    /// <summary>Checks a package and returns its problems (none when it passes) and the fairness report if it got that far.</summary>
    public static (IReadOnlyList<string> Problems, FairnessReport? Report) Run(string folder, LevelCipher cipher)
    {
        var package = PackageReader.Open(folder, cipher);
        if (!package.Readable)
        {
            return (package.Problems, null);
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
                return (problems, null);
            }

            var report = FairnessCheck.Run(first, second, d.Data);
            problems.AddRange(report.AllProblems);
            return (problems, report);
        }
    }
}

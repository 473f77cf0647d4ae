using ContentForge.Art;
using ContentForge.Differences;
using ContentForge.Fairness;
using ContentForge.Scenes;

namespace ContentForge.Levels;

/// <summary>
/// Makes a level from a theme, a difference count and a seed: composes a picture, plans more candidate
/// differences than needed, draws them all, keeps the candidates whose change proves fair on its own, draws
/// the second board again with just those, declares each difference from the decoded pixels and proves the
/// whole level fair. A level that fails is made again from the next seed.
/// </summary>
internal static class LevelGenerator
{
    public const int MaxAttempts = 8;

    /// <summary>Candidates planned beyond the count, so that unfair ones can be dropped.</summary>
    private static int Spare(int count) => 5 + count / 2;

    public static GeneratedLevel Generate(Theme theme, int differences, ulong seed)
    {
        var count = Math.Clamp(differences, 1, LevelDescription.MaxDifferences);
        var reasons = new List<string>();
        GeneratedLevel? fallback = null;
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            var rng = new Rng(seed + (ulong)attempt * 0x9E3779B97F4A7C15UL);
            var scene = SceneComposer.Compose(theme, BoardFormat.Width, BoardFormat.Height, rng.Fork("scene"), count + Spare(count) + 6);
            var plan = DifferencePlanner.Plan(scene, count + Spare(count), rng.Fork("differences"));
            var base1 = Encode(plan.First);
            using var first = Raster.Decode(base1);
            var chosen = ChooseFair(plan, first, count);
            if (chosen.Count < count)
            {
                reasons.Add($"only {chosen.Count} of {count} differences are fair on this picture");
                if (chosen.Count > (fallback?.Description.Data.Count ?? 0) && Finish(plan, base1, first, chosen, attempt) is { } partial)
                {
                    fallback = partial;
                }

                continue;
            }

            if (Finish(plan, base1, first, chosen, attempt) is { } level)
            {
                return level;
            }

            reasons.Add("the chosen differences were not fair together");
        }

        // Fewer differences than designed beats an unfair one; the build reports it.
        return fallback ?? throw new InvalidOperationException($"no fair level in {MaxAttempts} seeds; last: {reasons.LastOrDefault()}");
    }

    /// <summary>The level with the chosen differences, when it proves fair as a whole.</summary>
    private static GeneratedLevel? Finish(DifferencePlan plan, byte[] base1, SkiaSharp.SKBitmap first, List<PlannedDifference> chosen, int attempt)
    {
        var base2 = Encode(plan.Apply(chosen));
        using var second = Raster.Decode(base2);
        var diff = PixelDiff.Compare(first, second);
        var areas = AreaFitter.Fit(diff, chosen.Select(d => d.Zone).ToList());
        var report = FairnessCheck.Run(diff, areas);
        if (!report.Passed)
        {
            return null;
        }

        var description = new LevelDescription
        {
            Mode = 1,
            AspectRatio = MathF.Round(BoardFormat.AspectRatio, 4),
            Base1 = BoardFormat.Base1,
            Base2 = BoardFormat.Base2,
            Data = [.. areas],
        };
        return new GeneratedLevel(description, base1, base2, report, attempt + 1);
    }

    /// <summary>A scene drawn and encoded as a board picture.</summary>
    public static byte[] Encode(Scene scene)
    {
        using var bitmap = Raster.Render(scene.Width, scene.Height, scene.Draw, opaque: true);
        return Raster.Jpeg(bitmap);
    }

    /// <summary>
    /// Draws every candidate at once and keeps, in plan order, those whose own change is fair, preferring
    /// changes of lightness so that at most one in ten is told by hue alone.
    /// </summary>
    private static List<PlannedDifference> ChooseFair(DifferencePlan plan, SkiaSharp.SKBitmap first, int count)
    {
        using var all = Raster.Decode(Encode(plan.Apply(plan.Candidates)));
        var diff = PixelDiff.Compare(first, all);
        var areas = AreaFitter.Fit(diff, plan.Candidates.Select(d => d.Zone).ToList());
        var report = FairnessCheck.Run(diff, areas);
        var fair = report.Differences.Where(v => v.Problems.Count == 0).ToList();
        var hueOnly = (int)MathF.Floor(count * (1 - FairnessRules.MinLightnessShare));
        var picked = fair.Where(v => v.ChangesLightness).Take(count).ToList();
        picked.AddRange(fair.Where(v => !v.ChangesLightness).Take(Math.Min(hueOnly, count - picked.Count)));
        return [.. picked.OrderBy(v => v.Index).Select(v => plan.Candidates[v.Index])];
    }
}

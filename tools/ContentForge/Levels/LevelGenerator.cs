using ContentForge.Art;
using ContentForge.Differences;
using ContentForge.Fairness;
using ContentForge.Scenes;

namespace ContentForge.Levels;

/// <summary>
/// Makes a level from a theme, a difference count and a seed: composes a picture, then in a few rounds plans
/// candidate differences in the room the kept ones leave, draws them, and keeps those whose change proves
/// fair on its own and leaves every kept one tappable; the second board is drawn again with just the kept ones,
/// each difference is declared from the decoded pixels, the differences are put in slot order (larger first)
/// and the whole level is proven fair. A level that falls short is made again from
/// the next seed; when every seed falls short the level fails rather than ship fewer differences than designed.
/// </summary>
internal static class LevelGenerator
{
    public const int MaxAttempts = 12;

    /// <summary>Planning rounds per picture: each fills the room that unfair candidates left.</summary>
    private const int Rounds = 4;

    /// <summary>Candidates planned beyond what is still missing, so that unfair ones can be dropped.</summary>
    private const int Spare = 4;

    /// <summary>A mean ΔE from which a change reads at a glance; fainter fair changes are kept only when needed.</summary>
    private const float ComfortableDeltaE = 25;

    public static GeneratedLevel Generate(Theme theme, int differences, ulong seed)
    {
        var count = Math.Clamp(differences, 1, LevelDescription.MaxDifferences);
        var best = 0;
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            var rng = new Rng(seed + (ulong)attempt * 0x9E3779B97F4A7C15UL);
            var scene = SceneComposer.Compose(theme, BoardFormat.Width, BoardFormat.Height, rng.Fork("scene"), count + Spare + 6);
            var base1 = Encode(scene);
            using var first = Raster.Decode(base1);
            var chosen = Choose(scene, first, count, rng.Fork("differences"));
            best = Math.Max(best, chosen.Count);
            if (chosen.Count == count && Finish(new DifferencePlan(scene, chosen), base1, first, attempt) is { } level)
            {
                return level;
            }
        }

        throw new InvalidOperationException(
            $"only {best} of the designed {count} differences could be made fair on a {theme.Name} picture in {MaxAttempts} seeds");
    }

    /// <summary>A scene drawn and encoded as a board picture.</summary>
    public static byte[] Encode(Scene scene)
    {
        using var bitmap = Raster.Render(scene.Width, scene.Height, scene.Draw, opaque: true);
        return Raster.Jpeg(bitmap);
    }

    /// <summary>
    /// Up to <paramref name="count"/> differences that are each fair and, laid out in slot order with the
    /// others, tappable; changes of lightness are preferred so that at most one in ten is told by hue alone.
    /// </summary>
    private static List<PlannedDifference> Choose(Scene scene, SkiaSharp.SKBitmap first, int count, Rng rng)
    {
        var chosen = new List<PlannedDifference>();
        var hueOnlyLeft = (int)MathF.Floor(count * (1 - FairnessRules.MinLightnessShare));
        for (var round = 0; round < Rounds && chosen.Count < count; round++)
        {
            var plan = DifferencePlanner.Plan(scene, count - chosen.Count + Spare, rng, chosen);
            if (plan.Candidates.Count == 0)
            {
                break;
            }

            var all = chosen.Concat(plan.Candidates).ToList();
            using var changed = Raster.Decode(Encode(plan.Apply(all)));
            var diff = PixelDiff.Compare(first, changed);
            var areas = AreaFitter.Fit(diff, [.. all.Select(d => d.Zone)]);
            var order = SlotOrder.Of(areas);
            var verdicts = FairnessCheck.Run(diff, [.. order.Select(i => areas[i])]).Differences;
            var kept = chosen.Count;
            // Clearly visible changes of lightness first; hue alone or a faint but fair change only when a level needs it.
            var fair = verdicts.Select((v, slot) => (Index: order[slot], Verdict: v))
                .Where(c => c.Index >= kept && c.Verdict.Problems.Count == 0)
                .OrderBy(c => c.Verdict.ChangesLightness ? 0 : 1)
                .ThenBy(c => c.Verdict.MeanDeltaE < ComfortableDeltaE ? 1 : 0)
                .ThenBy(c => c.Index);
            var picked = Enumerable.Range(0, kept).ToList();
            foreach (var (index, verdict) in fair)
            {
                if (picked.Count == count)
                {
                    break;
                }

                // A newcomer in front of a kept difference may cover its centre: the set must stay tappable as a whole.
                if ((verdict.ChangesLightness || hueOnlyLeft > 0) && ClickCover.AllExposed(SlotOrder.Arrange([.. picked.Append(index).Select(i => areas[i])])))
                {
                    picked.Add(index);
                    hueOnlyLeft -= verdict.ChangesLightness ? 0 : 1;
                }
            }

            chosen.AddRange(picked.Skip(kept).Order().Select(i => plan.Candidates[i - kept]));
        }

        return chosen;
    }

    /// <summary>The level with the chosen differences, when it proves fair as a whole.</summary>
    private static GeneratedLevel? Finish(DifferencePlan plan, byte[] base1, SkiaSharp.SKBitmap first, int attempt)
    {
        var base2 = Encode(plan.Apply(plan.Candidates));
        using var second = Raster.Decode(base2);
        var diff = PixelDiff.Compare(first, second);
        var areas = SlotOrder.Arrange(AreaFitter.Fit(diff, [.. plan.Candidates.Select(d => d.Zone)]));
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
}

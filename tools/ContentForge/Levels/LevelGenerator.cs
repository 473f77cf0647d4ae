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
/// and the whole level is proven fair and held to the difference rules; a set that fails as a whole has its
/// faulty differences replaced twice at most. A level that falls short is made again from the next seed (from
/// half-way, in the next layout); when every seed falls short the level fails rather than ship fewer
/// differences than designed.
/// </summary>
internal static class LevelGenerator
{
    public const int MaxAttempts = 12;

    /// <summary>Planning rounds per picture: each fills the room that unfair candidates left.</summary>
    private const int Rounds = 8;

    /// <summary>Candidates planned beyond what is still missing, so that unfair ones can be dropped.</summary>
    private const int Spare = 6;

    /// <summary>How often a set that fails as a whole is mended (its faulty differences replaced) before the next seed.</summary>
    private const int Repairs = 2;

    /// <summary>How far round a planned zone a candidate picture is drawn again (soft shadow edges, rims).</summary>
    private const float ZoneReach = 12;

    /// <summary>A mean ΔE from which a change reads at a glance; fainter fair changes are kept only when needed.</summary>
    private const float ComfortableDeltaE = 25;

    /// <summary>
    /// A level of <paramref name="differences"/> differences on a picture of the theme in layout and look
    /// <paramref name="variation"/>; a <paramref name="showcase"/> (a special level) is set in a reward's hour.
    /// </summary>
    public static GeneratedLevel Generate(Theme theme, int differences, ulong seed, int variation = 0, Difficulty difficulty = default, bool showcase = false)
    {
        var count = Math.Clamp(differences, 1, LevelDescription.MaxDifferences);
        var best = 0;
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            var rng = new Rng(seed + (ulong)attempt * 0x9E3779B97F4A7C15UL);
            // Half-way through the seeds a level that keeps falling short moves on to the next layout and look.
            var look = attempt < MaxAttempts / 2 ? variation : variation + 1;
            var scene = SceneComposer.Compose(theme, BoardFormat.Width, BoardFormat.Height, rng.Fork("scene"), look, count + Spare + 6 + attempt * 4);
            if (showcase)
            {
                scene = Journey.GrandScene.Showcase(scene, look);
            }

            using var plates = ScenePlates.Of(scene);
            using var drawn = plates.Render(scene);
            var base1 = Raster.Jpeg(drawn);
            using var first = Raster.Decode(base1);
            var choosing = rng.Fork("differences");
            var chosen = Choose(scene, plates, drawn, count, choosing, difficulty, []);
            best = Math.Max(best, chosen.Count);
            for (var repair = 0; repair <= Repairs && chosen.Count == count; repair++)
            {
                var (level, faulty) = Finish(new DifferencePlan(scene, chosen), plates, base1, first, attempt, difficulty);
                if (level is not null)
                {
                    return level;
                }

                // The set failed as a whole: drop the differences it names and fill their places again.
                if (faulty.Count == 0)
                {
                    break;
                }

                chosen = Choose(scene, plates, drawn, count, choosing, difficulty, [.. chosen.Where((_, i) => !faulty.Contains(i))]);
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

    /// <summary>A variant of a scene drawn over its rendered backdrop and encoded as a board picture.</summary>
    public static byte[] Encode(Scene scene, ScenePlates plates)
    {
        using var bitmap = plates.Render(scene);
        return Raster.Jpeg(bitmap);
    }

    /// <summary>
    /// Up to <paramref name="count"/> differences that are each fair and, laid out in slot order with the
    /// others, tappable; changes of lightness are preferred so that at most one in ten is told by hue alone.
    /// Candidates are judged on pictures drawn again only where they change, before encoding; the chosen set
    /// is proven again on the encoded pictures.
    /// </summary>
    private static List<PlannedDifference> Choose(Scene scene, ScenePlates plates, SkiaSharp.SKBitmap first, int count, Rng rng, Difficulty difficulty, List<PlannedDifference> chosen)
    {
        var hueOnlyLeft = (int)MathF.Floor(count * (1 - FairnessRules.MinLightnessShare));
        for (var round = 0; round < Rounds && chosen.Count < count; round++)
        {
            var plan = DifferencePlanner.Plan(scene, count - chosen.Count + Spare + count / 4, rng, chosen, difficulty, count);
            if (plan.Candidates.Count == 0)
            {
                break;
            }

            var all = chosen.Concat(plan.Candidates).ToList();
            using var changed = plates.Render(plan.Apply(all), first, [.. all.Select(d => Grown(d.Zone, ZoneReach))]);
            var diff = PixelDiff.Compare(first, changed);
            var areas = AreaFitter.Fit(diff, [.. all.Select(d => d.Zone)]);
            var order = SlotOrder.Of(areas);
            var verdicts = FairnessCheck.Run(diff, [.. order.Select(i => areas[i])]).Differences;
            var kept = chosen.Count;
            // Changes of lightness first, hue alone only when a level needs it; then those nearest the contrast
            // the level's difficulty asks for (strong early, fainter later), never below a comfortable floor unless needed.
            var fair = verdicts.Select((v, slot) => (Index: order[slot], Verdict: v))
                .Where(c => c.Index >= kept && c.Verdict.Problems.Count == 0)
                .OrderBy(c => c.Verdict.ChangesLightness ? 0 : 1)
                .ThenBy(c => c.Verdict.MeanDeltaE < ComfortableDeltaE ? 1 : 0)
                .ThenBy(c => MathF.Abs(c.Verdict.MeanDeltaE - difficulty.TargetDeltaE))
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

    private static SkiaSharp.SKRect Grown(SkiaSharp.SKRect zone, float by)
    {
        zone.Inflate(by, by);
        return zone;
    }

    /// <summary>
    /// The differences (slot indices) to replace in a set that failed: those with a problem of their own or that
    /// take in a second object, the hue-only ones beyond the tenth the level may have, the smaller of two that
    /// overlap, and those beyond the level's share of the top strip or of one kind of object.
    /// </summary>
    private static HashSet<int> Faulty(FairnessReport report, IReadOnlyList<DiffArea> areas, LevelRecord record, IReadOnlyList<int> ruleBreakers)
    {
        var faulty = report.Differences.Where(d => d.Problems.Count > 0).Select(d => d.Index).Concat(ruleBreakers).ToHashSet();
        var hueOnly = report.Differences.Where(d => !d.ChangesLightness).Select(d => d.Index).ToList();
        faulty.UnionWith(hueOnly.Skip((int)MathF.Floor(areas.Count * (1 - FairnessRules.MinLightnessShare))));
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var shared = SkiaSharp.SKRect.Intersect(areas[i].Bounds, areas[j].Bounds);
                var smaller = Math.Min(areas[i].Size.Width * areas[i].Size.Height, areas[j].Size.Width * areas[j].Size.Height);
                if (!shared.IsEmpty && shared.Width * shared.Height > FairnessRules.MaxOverlap * smaller)
                {
                    faulty.Add(j);
                }
            }
        }

        var top = Enumerable.Range(0, areas.Count).Where(i => DifferenceRules.InTopStrip(areas[i].Bounds)).ToList();
        faulty.UnionWith(top.Skip(DifferenceRules.TopAllowance(areas.Count)));
        foreach (var kind in Enumerable.Range(0, areas.Count).GroupBy(i => record.Differences[i].Kind))
        {
            faulty.UnionWith(kind.Skip(DifferenceRules.MaxPerKind));
        }

        return faulty;
    }

    /// <summary>
    /// The level with the chosen differences when it proves fair as a whole; otherwise the differences (by their
    /// index in the plan) that broke a rule of their own, which a repair replaces.
    /// </summary>
    private static (GeneratedLevel? Level, HashSet<int> Faulty) Finish(DifferencePlan plan, ScenePlates plates, byte[] base1, SkiaSharp.SKBitmap first, int attempt, Difficulty difficulty)
    {
        var base2 = Encode(plan.Apply(plan.Candidates), plates);
        using var second = Raster.Decode(base2);
        var diff = PixelDiff.Compare(first, second);
        var fitted = AreaFitter.Fit(diff, [.. plan.Candidates.Select(d => d.Zone)]);
        var order = SlotOrder.Of(fitted);
        var areas = order.Select(i => fitted[i]).ToList();
        var report = FairnessCheck.Run(diff, areas);
        var record = LevelRecords.Of(plan.First, [.. order.Select(i => plan.Candidates[i])], difficulty);
        var ruleBreakers = DifferenceRules.Breakers(areas, record);
        if (!report.Passed || ruleBreakers.Count > 0 || DifferenceRules.Check(areas, record).Count > 0)
        {
            return (null, [.. Faulty(report, areas, record, ruleBreakers).Select(slot => order[slot])]);
        }

        var description = new LevelDescription
        {
            Mode = 1,
            AspectRatio = MathF.Round(BoardFormat.AspectRatio, 4),
            Base1 = BoardFormat.Base1,
            Base2 = BoardFormat.Base2,
            Data = [.. areas],
        };
        return (new GeneratedLevel(description, base1, base2, report, attempt + 1, record), []);
    }
}

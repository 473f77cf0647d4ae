using ContentForge.Art;
using ContentForge.Scenes;
using SkiaSharp;

namespace ContentForge.Differences;

/// <summary>
/// Chooses the differences of a level: kinds in turn (removed, added, recoloured, resized, mirrored, moved,
/// detail), each on an object that stands clear of the others' zones and of the picture's edge, so every
/// change shows on its own and can be tapped.
/// </summary>
internal static class DifferencePlanner
{
    /// <summary>Space kept between the zones of two differences.</summary>
    private const float ZoneGap = 10;

    /// <summary>Room left at the picture's edge for the clickable rectangle, which is 1.15 times the area.</summary>
    private const float EdgeRoom = 16;

    /// <summary>Details are a fifth of an object or so: smaller objects would show too small a change.</summary>
    private const float MinDetailSize = 125;

    /// <summary>A small mirrored object changes too few pixels to find fairly.</summary>
    private const float MinMirrorSize = 90;

    /// <summary>Plans up to <paramref name="count"/> candidate differences on a scene.</summary>
    public static DifferencePlan Plan(Scene scene, int count, Rng rng)
    {
        var second = scene.Props.ToList();
        var planned = new List<PlannedDifference>();
        var kinds = Enum.GetValues<DifferenceKind>().ToList();
        rng.Shuffle(kinds);
        var failures = 0;
        for (var k = 0; planned.Count < count && failures < 120; k++)
        {
            var kind = kinds[k % kinds.Count];
            var change = kind == DifferenceKind.Added ? Add(scene, second, planned, rng) : Alter(kind, scene, second, planned, rng);
            if (change is null)
            {
                failures++;
                continue;
            }

            planned.Add(change);
        }

        return new DifferencePlan(scene, planned);
    }

    private static PlannedDifference? Alter(DifferenceKind kind, Scene scene, List<Prop> second, List<PlannedDifference> planned, Rng rng)
    {
        var candidates = Enumerable.Range(0, second.Count).ToList();
        rng.Shuffle(candidates);
        foreach (var index in candidates)
        {
            var original = second[index];
            if (!ReferenceEquals(original, scene.Props.ElementAtOrDefault(index)) || Hidden(original, second))
            {
                continue;
            }

            var changed = Change(kind, original, scene, rng);
            if (changed is null && kind != DifferenceKind.Removed)
            {
                continue;
            }

            var zone = changed is null ? original.Bounds : Union(original.Bounds, changed.Bounds);
            zone.Inflate(8, 8);
            if (!Fits(zone, scene, planned) || (changed is not null && Covers(changed, second, index)))
            {
                continue;
            }

            second[index] = changed ?? original with { Size = 0 };
            return new PlannedDifference(kind, index, changed, zone);
        }

        return null;
    }

    private static PlannedDifference? Add(Scene scene, List<Prop> second, List<PlannedDifference> planned, Rng rng)
    {
        foreach (var band in scene.Theme.Bands.OrderBy(_ => rng.Next()))
        {
            var prop = SceneComposer.TryPlace(band, scene.Width, scene.Height, rng, second.Where(p => p.Size > 0).ToList());
            if (prop is null)
            {
                continue;
            }

            var zone = prop.Bounds;
            zone.Inflate(8, 8);
            if (Fits(zone, scene, planned))
            {
                second.Add(prop);
                return new PlannedDifference(DifferenceKind.Added, -1, prop, zone);
            }
        }

        return null;
    }

    private static Prop? Change(DifferenceKind kind, Prop p, Scene scene, Rng rng) => kind switch
    {
        DifferenceKind.Recoloured => Recolour(p, rng),
        DifferenceKind.Resized => p with { Size = p.Size * (rng.Chance(0.5f) ? 0.62f : 1.35f) },
        DifferenceKind.Mirrored => p.Kind.Asymmetric && p.Size >= MinMirrorSize ? p with { Mirror = !p.Mirror } : null,
        DifferenceKind.Moved => Move(p, scene, rng),
        DifferenceKind.DetailChanged => p.Kind.Details > 1 && p.Size >= MinDetailSize ? p with { Detail = (p.Detail + 1) % p.Kind.Details } : null,
        _ => null,
    };

    /// <summary>Another colour of clearly different lightness, so the change also reads without colour vision.</summary>
    private static Prop? Recolour(Prop p, Rng rng)
    {
        var lightness = Lightness(p.Color);
        var options = p.Kind.Colors.Where(c => MathF.Abs(Lightness(c) - lightness) >= 18).ToList();
        if (options.Count == 0)
        {
            p.Color.ToHsl(out var h, out var sat, out var l);
            var target = l > 55 ? l - 30 : l + 30;
            return p with { Color = SKColor.FromHsl((h + 140) % 360, Math.Max(45, sat), target) };
        }

        return p with { Color = rng.Pick(options) };
    }

    private static Prop? Move(Prop p, Scene scene, Rng rng)
    {
        var shift = p.Kind.Width * p.Scale * rng.Range(0.55f, 0.8f) * rng.Sign();
        var moved = p with { X = p.X + shift };
        var bounds = moved.Bounds;
        return bounds.Left < SceneComposer.EdgeMargin || bounds.Right > scene.Width - SceneComposer.EdgeMargin ? p with { X = p.X - shift } : moved;
    }

    /// <summary>Rough CIE lightness of a colour (0 to 100).</summary>
    public static float Lightness(SKColor c) => Fairness.LabColor.FromRgb(c.Red, c.Green, c.Blue).L;

    /// <summary>Whether something drawn in front covers much of the object.</summary>
    private static bool Hidden(Prop prop, IReadOnlyList<Prop> all) =>
        prop.Size <= 0 || all.Any(o => !ReferenceEquals(o, prop) && o.Size > 0 && InFront(o, prop) && SceneComposer.Overlap(prop.Bounds, o.Bounds) > 0.15f);

    private static bool Covers(Prop changed, IReadOnlyList<Prop> all, int index) =>
        all.Where((o, i) => i != index && o.Size > 0).Any(o => SceneComposer.Overlap(changed.Bounds, o.Bounds) > 0.3f);

    private static bool InFront(Prop a, Prop b) => (a.Kind.Grounded ? 1 : 0, a.Y).CompareTo((b.Kind.Grounded ? 1 : 0, b.Y)) > 0;

    private static bool Fits(SKRect zone, Scene scene, IReadOnlyList<PlannedDifference> planned)
    {
        if (zone.Left < EdgeRoom || zone.Top < EdgeRoom || zone.Right > scene.Width - EdgeRoom || zone.Bottom > scene.Height - EdgeRoom)
        {
            return false;
        }

        if (zone.Width > scene.Width * 0.3f || zone.Height > scene.Height * 0.42f)
        {
            return false;
        }

        return planned.All(d =>
        {
            var grown = d.Zone;
            grown.Inflate(ZoneGap, ZoneGap);
            return !grown.IntersectsWith(zone);
        });
    }

    private static SKRect Union(SKRect a, SKRect b) =>
        new(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));
}

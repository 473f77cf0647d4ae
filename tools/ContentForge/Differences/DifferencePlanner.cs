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

    /// <summary>A detail must cover this many pixels each way, or its change is too small to find fairly.</summary>
    private const float MinDetailSpan = 34;

    /// <summary>A small mirrored object changes too few pixels to find fairly.</summary>
    private const float MinMirrorSize = 90;

    /// <summary>
    /// Plans up to <paramref name="count"/> new candidate differences on a scene, clear of the differences
    /// already kept (which stay made in the second scene) and of each other.
    /// </summary>
    public static DifferencePlan Plan(Scene scene, int count, Rng rng, IReadOnlyList<PlannedDifference>? keep = null)
    {
        var second = DifferencePlan.Changed(scene.Props, keep ?? []);
        var planned = (keep ?? []).ToList();
        var fresh = new List<PlannedDifference>();
        var kinds = Enum.GetValues<DifferenceKind>().ToList();
        rng.Shuffle(kinds);
        var failures = 0;
        for (var k = 0; fresh.Count < count && failures < 120; k++)
        {
            var kind = kinds[k % kinds.Count];
            var change = kind switch
            {
                DifferenceKind.Added => Add(scene, second, planned, rng),
                DifferenceKind.DetailChanged => ChangeDetail(scene, second, planned, rng),
                _ => Alter(kind, scene, second, planned, rng),
            };
            if (change is null)
            {
                failures++;
                continue;
            }

            planned.Add(change);
            fresh.Add(change);
        }

        return new DifferencePlan(scene, fresh);
    }

    private static PlannedDifference? Alter(DifferenceKind kind, Scene scene, List<Prop> second, List<PlannedDifference> planned, Rng rng)
    {
        foreach (var index in Shuffled(scene.Props.Count, rng))
        {
            var original = second[index];
            if (!ReferenceEquals(original, scene.Props[index]) || Hidden(original, second))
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

    /// <summary>Flips one detail slot of an object; several slots of one big object may change, each a difference of its own.</summary>
    private static PlannedDifference? ChangeDetail(Scene scene, List<Prop> second, List<PlannedDifference> planned, Rng rng)
    {
        foreach (var index in Shuffled(scene.Props.Count, rng))
        {
            var original = scene.Props[index];
            var current = second[index];
            if (current.Size <= 0 || !ReferenceEquals(current, original) && current != original with { Detail = current.Detail })
            {
                continue;
            }

            foreach (var slot in Shuffled(original.Kind.DetailSlots.Count, rng))
            {
                var zone = original.SlotBounds(slot);
                if (((current.Detail ^ original.Detail) >> slot & 1) != 0 || zone.Width < MinDetailSpan || zone.Height < MinDetailSpan)
                {
                    continue;
                }

                zone.Inflate(6, 6);
                if (!Fits(zone, scene, planned) || Covered(zone, original, second))
                {
                    continue;
                }

                second[index] = current with { Detail = current.Detail ^ (1 << slot) };
                return new PlannedDifference(DifferenceKind.DetailChanged, index, second[index], zone, slot);
            }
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
        prop.Size <= 0 || Covered(prop.Bounds, prop, all);

    /// <summary>Whether something drawn in front of the object hides much of a zone of it.</summary>
    private static bool Covered(SKRect zone, Prop prop, IReadOnlyList<Prop> all) =>
        all.Any(o => !ReferenceEquals(o, prop) && o.Size > 0 && InFront(o, prop) && SceneComposer.Overlap(zone, o.Bounds) > 0.15f);

    private static List<int> Shuffled(int count, Rng rng)
    {
        var order = Enumerable.Range(0, count).ToList();
        rng.Shuffle(order);
        return order;
    }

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

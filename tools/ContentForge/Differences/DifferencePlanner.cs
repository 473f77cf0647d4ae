using ContentForge.Art;
using ContentForge.Scenes;
using SkiaSharp;

namespace ContentForge.Differences;

/// <summary>
/// Chooses the differences of a level: kinds of change drawn by the level's difficulty (removed, added,
/// recoloured, resized, mirrored, moved, detail), each on an object that stands clear of the others' zones
/// and of the picture's edge, keeping the level's rules (few in the sky strip, at most three on one kind of
/// object, no zone that takes in a second object), so every change shows on its own and can be tapped.
/// </summary>
internal static class DifferencePlanner
{
    /// <summary>Space kept between the zones of two differences...</summary>
    private const float ZoneGap = 2;

    /// <summary>...of which this share of the smaller zone may be given up.</summary>
    private const float MaxZoneOverlap = 0.2f;

    /// <summary>Room left at the picture's edge for the clickable rectangle, which is 1.15 times the area.</summary>
    private const float EdgeRoom = 16;

    /// <summary>A detail must cover this many pixels each way, or its change is too small to find fairly.</summary>
    private const float MinDetailSpan = 34;

    /// <summary>An object must be this many pixels each way (outline included) for its change to span enough to be found.</summary>
    private const float MinObjectSide = 32;

    /// <summary>A small mirrored object changes too few pixels to find fairly.</summary>
    private const float MinMirrorSize = 90;

    /// <summary>A zone whose centre lies this close below the top strip may still get an area centred in it.</summary>
    private const float TopMargin = 30;

    /// <summary>The smallest side of a declared area: zones are judged at least this big.</summary>
    private const float MinAreaSide = 2 * Differences.AreaFitter.MinHalfSize;

    /// <summary>
    /// Plans up to <paramref name="count"/> new candidate differences on a scene, clear of the differences
    /// already kept (which stay made in the second scene) and of each other; <paramref name="levelCount"/> is
    /// how many the level has in all, which sets how many may lie in the sky strip.
    /// </summary>
    public static DifferencePlan Plan(Scene scene, int count, Rng rng, IReadOnlyList<PlannedDifference>? keep = null, Difficulty difficulty = default, int levelCount = 0)
    {
        var state = new PlanState(scene, keep ?? [], levelCount > 0 ? levelCount : count, difficulty);
        var fresh = new List<PlannedDifference>();
        var kinds = Enum.GetValues<DifferenceKind>();
        var weights = kinds.Select(difficulty.Weight).ToArray();
        var failures = 0;
        while (fresh.Count < count && failures < 120)
        {
            var kind = Weighted(kinds, weights, rng);
            var change = kind switch
            {
                DifferenceKind.Added => Add(state, rng),
                DifferenceKind.DetailChanged => ChangeDetail(state, rng),
                _ => Alter(kind, state, rng),
            };
            if (change is null)
            {
                failures++;
                continue;
            }

            state.Keep(change);
            fresh.Add(change);
        }

        return new DifferencePlan(scene, fresh);
    }

    private static PlannedDifference? Alter(DifferenceKind kind, PlanState state, Rng rng)
    {
        var scene = state.Scene;
        foreach (var index in state.Targets(rng))
        {
            var original = state.Second[index];
            if (!ReferenceEquals(original, scene.Props[index]) || TooSmall(original.Bounds) || Hidden(original, state.Second))
            {
                continue;
            }

            var changed = Change(kind, original, state, rng);
            if (changed is null && kind != DifferenceKind.Removed)
            {
                continue;
            }

            var zone = changed is null ? original.Bounds : Union(original.Bounds, changed.Bounds);
            zone.Inflate(8, 8);
            var subject = changed is null ? [original.Bounds] : new List<SKRect> { original.Bounds, changed.Bounds };
            if (!state.Fits(zone, original.Kind, subject, index) || (changed is not null && Covers(changed, state.Second, index)))
            {
                continue;
            }

            state.Second[index] = changed ?? original with { Size = 0 };
            return new PlannedDifference(kind, index, changed, zone);
        }

        return null;
    }

    /// <summary>Flips one detail slot of an object; several slots of one big object may change, each a difference of its own.</summary>
    private static PlannedDifference? ChangeDetail(PlanState state, Rng rng)
    {
        foreach (var index in state.Targets(rng))
        {
            var original = state.Scene.Props[index];
            var current = state.Second[index];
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
                if (!state.Fits(zone, original.Kind, [zone], index) || Covered(zone, original, state.Second))
                {
                    continue;
                }

                state.Second[index] = current with { Detail = current.Detail ^ (1 << slot) };
                return new PlannedDifference(DifferenceKind.DetailChanged, index, state.Second[index], zone, slot);
            }
        }

        return null;
    }

    private static PlannedDifference? Add(PlanState state, Rng rng)
    {
        var scene = state.Scene;
        foreach (var band in scene.Layout.Bands.OrderBy(_ => rng.Next()))
        {
            var prop = SceneComposer.TryPlace(band, scene.Width, scene.Height, rng, state.Second.Where(p => p.Size > 0).ToList(), look: scene.Look);
            if (prop is null)
            {
                continue;
            }

            var zone = prop.Bounds;
            zone.Inflate(8, 8);
            if (!TooSmall(prop.Bounds) && state.Fits(zone, prop.Kind, [prop.Bounds], -1))
            {
                state.Second.Add(prop);
                return new PlannedDifference(DifferenceKind.Added, -1, prop, zone);
            }
        }

        return null;
    }

    private static Prop? Change(DifferenceKind kind, Prop p, PlanState state, Rng rng) => kind switch
    {
        DifferenceKind.Recoloured => Recolour(p, rng, state.Difficulty),
        DifferenceKind.Resized => p with { Size = p.Size * (rng.Chance(0.5f) ? 0.62f + 0.12f * state.Difficulty.Value : 1.35f - 0.1f * state.Difficulty.Value) },
        DifferenceKind.Mirrored => p.Kind.Asymmetric && p.Size >= MinMirrorSize ? p with { Mirror = !p.Mirror } : null,
        DifferenceKind.Moved => Move(p, state.Scene, rng, state.Difficulty),
        _ => null,
    };

    /// <summary>
    /// Another colour whose lightness differs by about the step the difficulty asks for, so the change also
    /// reads without colour vision; early levels take the boldest step, later ones a gentler one.
    /// </summary>
    private static Prop? Recolour(Prop p, Rng rng, Difficulty difficulty)
    {
        var lightness = Lightness(p.Color);
        var step = difficulty.RecolourLightness;
        var options = p.Kind.Colors.Where(c => MathF.Abs(Lightness(c) - lightness) >= 14).OrderBy(c => MathF.Abs(MathF.Abs(Lightness(c) - lightness) - step)).Take(2).ToList();
        if (options.Count == 0)
        {
            p.Color.ToHsl(out var h, out var sat, out var l);
            var target = l > 55 ? l - Math.Max(20, step) : l + Math.Max(20, step);
            return p with { Color = SKColor.FromHsl((h + 140) % 360, Math.Max(45, sat), target) };
        }

        return p with { Color = rng.Pick(options) };
    }

    private static Prop? Move(Prop p, Scene scene, Rng rng, Difficulty difficulty)
    {
        var reach = 0.8f - 0.25f * difficulty.Value;
        var shift = p.Kind.Width * p.Scale * rng.Range(reach - 0.25f, reach) * rng.Sign();
        var moved = p with { X = p.X + shift };
        var bounds = moved.Bounds;
        return bounds.Left < SceneComposer.EdgeMargin || bounds.Right > scene.Width - SceneComposer.EdgeMargin ? p with { X = p.X - shift } : moved;
    }

    /// <summary>Rough CIE lightness of a colour (0 to 100).</summary>
    public static float Lightness(SKColor c) => Fairness.LabColor.FromRgb(c.Red, c.Green, c.Blue).L;

    /// <summary>Whether an object is too small for its whole change to be found fairly.</summary>
    private static bool TooSmall(SKRect bounds) => bounds.Width < MinObjectSide || bounds.Height < MinObjectSide;

    /// <summary>Whether something drawn in front covers much of the object.</summary>
    private static bool Hidden(Prop prop, IReadOnlyList<Prop> all) =>
        prop.Size <= 0 || Covered(prop.Bounds, prop, all);

    /// <summary>Whether something drawn in front of the object hides much of a zone of it.</summary>
    private static bool Covered(SKRect zone, Prop prop, IReadOnlyList<Prop> all) =>
        all.Any(o => !ReferenceEquals(o, prop) && o.Size > 0 && !o.Kind.Clutter && InFront(o, prop) && SceneComposer.Overlap(zone, o.Bounds) > 0.22f);

    private static List<int> Shuffled(int count, Rng rng)
    {
        var order = Enumerable.Range(0, count).ToList();
        rng.Shuffle(order);
        return order;
    }

    /// <summary>Whether a changed object would stand on another (a moved or grown object landing on a neighbour).</summary>
    private static bool Covers(Prop changed, IReadOnlyList<Prop> all, int index) =>
        all.Where((o, i) => i != index && o.Size > 0 && !o.Kind.Clutter && !o.Kind.Base).Any(o => SceneComposer.Overlap(changed.Bounds, o.Bounds) > 0.2f);

    private static bool InFront(Prop a, Prop b) => Scene.DrawKey(a).CompareTo(Scene.DrawKey(b)) > 0;

    private static DifferenceKind Weighted(DifferenceKind[] kinds, float[] weights, Rng rng)
    {
        var pick = rng.Range(0, weights.Sum());
        for (var i = 0; i < kinds.Length; i++)
        {
            pick -= weights[i];
            if (pick <= 0)
            {
                return kinds[i];
            }
        }

        return kinds[^1];
    }

    private static SKRect Union(SKRect a, SKRect b) =>
        new(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));

    /// <summary>What a plan has used so far: the second scene's objects, the zones taken, the sky strip and the kinds changed.</summary>
    private sealed class PlanState
    {
        private readonly List<PlannedDifference> m_planned;
        private readonly Dictionary<string, int> m_perKind = new(StringComparer.Ordinal);
        private readonly int m_topAllowance;
        private int m_top;

        public PlanState(Scene scene, IReadOnlyList<PlannedDifference> keep, int levelCount, Difficulty difficulty)
        {
            Scene = scene;
            Difficulty = difficulty;
            Second = DifferencePlan.Changed(scene.Props, keep);
            m_planned = [];
            m_topAllowance = DifferenceRules.TopAllowance(levelCount);
            foreach (var kept in keep)
            {
                Keep(kept);
            }
        }

        public Scene Scene { get; }

        public Difficulty Difficulty { get; }

        public List<Prop> Second { get; }

        public void Keep(PlannedDifference difference)
        {
            m_planned.Add(difference);
            var kind = KindOf(difference);
            m_perKind[kind] = m_perKind.GetValueOrDefault(kind) + 1;
            if (DifferenceRules.InTopStrip(difference.Zone, TopMargin))
            {
                m_top++;
            }
        }

        /// <summary>
        /// The objects a change may touch (never clutter or a surface others stand on), in an order that
        /// favours large objects early in the series and small ones later.
        /// </summary>
        public IEnumerable<int> Targets(Rng rng)
        {
            var bias = Difficulty.SizeBias;
            return Enumerable.Range(0, Scene.Props.Count)
                .Where(i => !Scene.Props[i].Kind.Clutter && !Scene.Props[i].Kind.Base)
                .Select(i => (Index: i, Score: bias * MathF.Log(1 + Area(Scene.Props[i].Bounds)) / 2 + rng.Range(-1, 1)))
                .OrderByDescending(c => c.Score)
                .Select(c => c.Index)
                .ToList();
        }

        /// <summary>Whether a zone fits: inside the picture, not too big, clear of the zones taken, and within the level's rules.</summary>
        public bool Fits(SKRect zone, PropKind kind, IReadOnlyList<SKRect> subject, int index)
        {
            if (zone.Left < EdgeRoom || zone.Top < EdgeRoom || zone.Right > Scene.Width - EdgeRoom || zone.Bottom > Scene.Height - EdgeRoom)
            {
                return false;
            }

            if (zone.Width > Scene.Width * 0.3f || zone.Height > Scene.Height * 0.42f)
            {
                return false;
            }

            if (m_perKind.GetValueOrDefault(kind.Name) >= DifferenceRules.MaxPerKind)
            {
                return false;
            }

            if (DifferenceRules.InTopStrip(zone, TopMargin) && m_top >= m_topAllowance)
            {
                return false;
            }

            var judged = AtLeast(zone, MinAreaSide);
            var others = Second.Where((p, i) => i != index && p.Size > 0 && !p.Kind.Clutter && !p.Kind.Base).Select(p => p.Bounds);
            if (DifferenceRules.Straddles(judged, subject, others))
            {
                return false;
            }

            if (!m_planned.All(d => Apart(d.Zone, zone)))
            {
                return false;
            }

            return true;
        }

        /// <summary>Two zones may touch a little (the fairness check still proves each change and its tap), not overlap.</summary>
        private static bool Apart(SKRect a, SKRect b)
        {
            a.Inflate(ZoneGap, ZoneGap);
            return SceneComposer.Overlap(a, b) <= MaxZoneOverlap;
        }

        private string KindOf(PlannedDifference difference) =>
            difference.Target >= 0 ? Scene.Props[difference.Target].Kind.Name : difference.Result!.Kind.Name;

        private static float Area(SKRect r) => r.Width * r.Height;

        private static SKRect AtLeast(SKRect r, float side)
        {
            var w = Math.Max(r.Width, side);
            var h = Math.Max(r.Height, side);
            return SKRect.Create(r.MidX - w / 2, r.MidY - h / 2, w, h);
        }
    }
}

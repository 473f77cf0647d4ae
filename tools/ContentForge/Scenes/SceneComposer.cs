using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>
/// Lays out a picture of a theme from a seed: one of its layouts in a look, the layout's groups set out first,
/// then objects strewn over its strips at the size the size table and the perspective give them, seldom
/// overlapping, then fine clutter over the ground.
/// </summary>
internal static class SceneComposer
{
    public const int EdgeMargin = 40;

    /// <summary>The smallest an object (not clutter) is drawn, in pixels along its longest side.</summary>
    private const float MinExtent = 30;

    /// <summary>How many clutter objects a layout's clutter strip gets, as a multiple of its count.</summary>
    private const float ClutterDensity = 1.6f;

    /// <summary>The picture height the strips' scales are given for; smaller pictures (journey cards) scale them down.</summary>
    private const float ReferenceHeight = 720;

    /// <summary>
    /// A scene of the theme in layout and look number <paramref name="variation"/> (neighbouring numbers give
    /// different layouts and looks), with at least <paramref name="minimumProps"/> objects where they fit.
    /// </summary>
    public static Scene Compose(Theme theme, int width, int height, Rng rng, int variation = 0, int minimumProps = 0)
    {
        var layout = theme.Layouts[variation % theme.Layouts.Count];
        var look = theme.LookFor(variation, rng.Range(0.35f, 0.9f) * rng.Sign());
        var props = new List<Prop>();
        foreach (var spot in layout.Clusters)
        {
            PlaceCluster(spot, width, height, rng, props);
        }

        foreach (var band in layout.Bands)
        {
            var count = Math.Max(1, band.Count + rng.Int(-1, 2));
            for (var i = 0; i < count; i++)
            {
                if (TryPlace(band, width, height, rng, props) is { } prop)
                {
                    props.Add(prop);
                }
            }
        }

        for (var extra = 0; props.Count < minimumProps && extra < minimumProps * 3; extra++)
        {
            var band = layout.Bands[extra % layout.Bands.Count];
            if (TryPlace(band, width, height, rng, props) is { } prop)
            {
                props.Add(prop);
            }
        }

        if (layout.Clutter is { } clutter)
        {
            for (var i = 0; i < clutter.Count * ClutterDensity; i++)
            {
                if (TryPlace(clutter, width, height, rng, props) is { } bit)
                {
                    props.Add(bit);
                }
            }
        }

        return new Scene(width, height, theme, layout, look, rng.NextUInt64(), [.. props.Select(p => Seasoned(p, look))]);
    }

    /// <summary>A new object of the band at a free spot, or none when the band is full.</summary>
    public static Prop? TryPlace(Band band, int width, int height, Rng rng, IReadOnlyList<Prop> others, PropKind? kind = null, Look? look = null)
    {
        for (var attempt = 0; attempt < 40; attempt++)
        {
            var chosen = kind ?? rng.Pick(band.Kinds);
            var depth = rng.Next();
            var y = height * (band.Top + (band.Bottom - band.Top) * depth);
            var ppm = band.PpmAt(depth) * (height / ReferenceHeight);
            // Far away a small kind would shrink to a speck: something else stands there instead.
            if (!chosen.Clutter && SizeTable.Metres(chosen) * ppm < MinExtent * (height / ReferenceHeight))
            {
                continue;
            }

            var halfWidth = chosen.Width * SizeTable.SizeAt(chosen, ppm) / 200;
            var left = Math.Max(EdgeMargin, band.Left * width) + halfWidth;
            var right = Math.Min(width - EdgeMargin, band.Right * width) - halfWidth;
            if (right <= left)
            {
                continue;
            }

            var prop = Make(chosen, rng.Range(left, right), y, ppm, rng);
            var bounds = prop.Bounds;
            if (bounds.Top < EdgeMargin / 2f || bounds.Bottom > height - 2)
            {
                continue;
            }

            if (Free(prop, others))
            {
                return look is null ? prop : Seasoned(prop, look);
            }
        }

        return null;
    }

    /// <summary>An object of a kind at its true size for the scale there, in one of its colours, shapes and patterns.</summary>
    public static Prop Make(PropKind kind, float x, float y, float pixelsPerMetre, Rng rng, float sizeJitter = 0.1f)
    {
        var size = SizeTable.SizeAt(kind, pixelsPerMetre) * rng.Range(1 - sizeJitter, 1 + sizeJitter);
        var color = kind.Colors.Count > 0 ? rng.Pick(kind.Colors) : SKColors.White;
        return new Prop(kind, x, y, size, color, kind.Asymmetric && rng.Chance(0.5f), rng.Int(0, 1 << kind.DetailSlots.Count))
        {
            Variant = rng.Int(0, Math.Max(1, kind.Variants)),
            Pattern = kind.Patterned && rng.Chance(0.6f) ? rng.Int(1, 4) : 0,
        };
    }

    /// <summary>The part of the smaller rectangle that the two share.</summary>
    public static float Overlap(SKRect a, SKRect b)
    {
        var shared = SKRect.Intersect(a, b);
        if (shared.IsEmpty)
        {
            return 0;
        }

        var smaller = Math.Min(a.Width * a.Height, b.Width * b.Height);
        return smaller <= 0 ? 1 : shared.Width * shared.Height / smaller;
    }

    /// <summary>
    /// Whether a new object keeps clear enough of those placed: objects overlap a little, for depth; clutter
    /// may lie anywhere but mostly in the open.
    /// </summary>
    private static bool Free(Prop prop, IReadOnlyList<Prop> others)
    {
        var bounds = prop.Bounds;
        if (prop.Kind.Clutter)
        {
            return others.All(o => o.Kind.Clutter ? Overlap(o.Bounds, bounds) < 0.2f : Overlap(o.Bounds, bounds) < 0.5f || o.Kind.Base);
        }

        // Things in the air and things on the ground may overlap: the ground's stand in front.
        return others.All(o => o.Kind.Clutter || o.Kind.Grounded != prop.Kind.Grounded || Overlap(o.Bounds, bounds) < (o.Kind.Base ? 0.05f : 0.3f));
    }

    private static void PlaceCluster(ClusterSpot spot, int width, int height, Rng rng, List<Prop> props)
    {
        for (var attempt = 0; attempt < 12; attempt++)
        {
            var depth = rng.Next();
            var x = width * rng.Range(spot.Left, spot.Right);
            var y = height * (spot.Top + (spot.Bottom - spot.Top) * depth);
            var ppm = (spot.PpmTop + (spot.PpmBottom - spot.PpmTop) * depth) * (height / ReferenceHeight);
            var group = spot.Cluster.At(rng, x, y, ppm).ToList();
            var inside = group.All(p => p.Bounds.Left >= EdgeMargin / 2f && p.Bounds.Right <= width - EdgeMargin / 2f && p.Bounds.Top >= EdgeMargin / 2f && p.Bounds.Bottom <= height - 2);
            if (inside && group.All(p => props.All(o => Overlap(o.Bounds, p.Bounds) < 0.2f)))
            {
                props.AddRange(group);
                return;
            }
        }
    }

    private static Prop Seasoned(Prop prop, Look look) => prop.Kind.Foliage ? prop with { Color = look.Seasoned(prop.Color) } : prop;
}

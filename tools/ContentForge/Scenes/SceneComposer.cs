using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>Lays out a picture of a theme from a seed: objects strewn over the theme's strips, seldom overlapping.</summary>
internal static class SceneComposer
{
    public const int EdgeMargin = 40;

    /// <summary>The picture height the bands' sizes are given for; smaller pictures (journey cards) scale them down.</summary>
    private const float ReferenceHeight = 720;

    /// <summary>A scene of the theme with at least <paramref name="minimumProps"/> objects where they fit.</summary>
    public static Scene Compose(Theme theme, int width, int height, Rng rng, int minimumProps = 0)
    {
        var props = new List<Prop>();
        foreach (var band in theme.Bands)
        {
            var count = Math.Max(1, band.Count + rng.Int(-1, 2));
            for (var i = 0; i < count; i++)
            {
                var prop = TryPlace(band, width, height, rng, props);
                if (prop is not null)
                {
                    props.Add(prop);
                }
            }
        }

        for (var extra = 0; props.Count < minimumProps && extra < minimumProps * 3; extra++)
        {
            var band = theme.Bands[extra % theme.Bands.Count];
            if (TryPlace(band, width, height, rng, props) is { } prop)
            {
                props.Add(prop);
            }
        }

        return new Scene(width, height, theme, rng.NextUInt64(), props);
    }

    /// <summary>A new object of the band at a free spot, or none when the band is full.</summary>
    public static Prop? TryPlace(Band band, int width, int height, Rng rng, IReadOnlyList<Prop> others, PropKind? kind = null)
    {
        for (var attempt = 0; attempt < 40; attempt++)
        {
            var chosen = kind ?? rng.Pick(band.Kinds);
            var depth = rng.Next();
            var y = height * (band.Top + (band.Bottom - band.Top) * depth);
            var size = band.NearSize * (height / ReferenceHeight) * (0.7f + 0.3f * depth) * rng.Range(0.88f, 1.12f);
            var halfWidth = chosen.Width * size / 200;
            var x = rng.Range(Math.Max(EdgeMargin, band.Left * width) + halfWidth, Math.Min(width - EdgeMargin, band.Right * width) - halfWidth);
            var color = chosen.Colors.Count > 0 ? rng.Pick(chosen.Colors) : SKColors.White;
            var prop = new Prop(chosen, x, y, size, color, chosen.Asymmetric && rng.Chance(0.5f), rng.Int(0, 1 << chosen.DetailSlots.Count));
            var bounds = prop.Bounds;
            if (bounds.Top < EdgeMargin / 2f || bounds.Bottom > height - 2)
            {
                continue;
            }

            if (others.All(o => Overlap(o.Bounds, bounds) < 0.3f))
            {
                return prop;
            }
        }

        return null;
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
}

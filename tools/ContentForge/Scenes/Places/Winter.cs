/*
 * Builds the snowy theme as four layouts, each pairing a backdrop painter with strips of objects,
 * a spot for a SnowPlay cluster and a strip of clutter. The layouts are made once, with the static
 * Theme field, but their painters run only when a Scene draws its backdrop, with a fresh Rng from
 * the scene's seed, so one seed repeats one backdrop. SceneComposer reads the strips and spots,
 * set in shares of the picture's size, to place objects over it. The painters work from far to
 * near and end with Snowfall.
 */
using ContentForge.Art;
using SkiaSharp;
using static ContentForge.Scenes.BuildingProps;
using static ContentForge.Scenes.ClutterProps;
using static ContentForge.Scenes.CreatureProps;
using static ContentForge.Scenes.NatureProps;
using static ContentForge.Scenes.OutdoorProps;
using static ContentForge.Scenes.PeopleProps;
using static ContentForge.Scenes.ThingProps;
using static ContentForge.Scenes.WorldProps;

namespace ContentForge.Scenes.Places;

/// <summary>Snow: a village street, a frozen lake with skaters, a pine slope with sleds, a polar camp of igloos.</summary>
internal static class Winter
{
    private static readonly SKColor Snow = Colors.Hex("#F4F8FF");
    /// <summary>
    /// Strews Cloud objects high in the sky; the snowflakes themselves are painted by Snowfall.
    /// </summary>
    private static readonly Band Flakes = Band.Flat(0.06f, 0.24f, 2.4f, 2, [Cloud]);

    /// <summary>
    /// Must stay below Flakes: static fields initialise in textual order, and the layout methods
    /// called here read it at once. List order matters too, since Compose takes the layout at
    /// variation % 4, so variation 5 gives the lake.
    /// </summary>
    public static readonly Theme Theme = new("winter", [Village(), FrozenLake(), Slope(), PolarCamp()])
    {
        Times = [TimeOfDay.Noon, TimeOfDay.Morning, TimeOfDay.Dusk, TimeOfDay.Night, TimeOfDay.Golden],
        Seasons = [Season.Winter],
    };

    /// <summary>
    /// Kinds are picked at random from a strip's list, so one named twice, like Pine here, comes up
    /// more often.
    /// </summary>
    private static Layout Village()
    {
        // The same horizon, 0.5, goes to the perspective and to the Layout, whose value Scene uses
        // to fade distant objects; change both together.
        var g = new Perspective(0.5f, 150);
        return new Layout("village", 0.5f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.5f);
            Backdrops.Hills(s, r, st, st.H * 0.38f, 60, Colors.Hex("#DDE8F7"), haze: 0.3f);
            Backdrops.FarHouses(s, r, st, st.W * 0.1f, st.W * 0.9f, st.H * 0.44f, Colors.Hex("#E9D6C4"), Colors.Hex("#B8A2C8"), 6);
            Backdrops.TreeLine(s, r, st, st.H * 0.48f, Colors.Hex("#7FA6A0"), pines: true);
            SnowField(s, r, st, st.H * 0.52f);
            Snowfall(s, r, st);
        },
        [
            Flakes,
            g.Band(0.6f, 0.63f, 2, [House], 0, 1),
            g.Band(0.54f, 0.68f, 8, [Pine, House, LampPost, Pine]),
            g.Band(0.74f, 0.94f, 12, [Snowman, Pine, Gift, Penguin, Skater, Sled, LampPost]),
        ])
        {
            // Clusters are placed before the strips, whole or not at all after 12 tries, so strewn
            // objects then have to find room around them.
            Clusters = [ClusterSpot.On(g, Clusters.SnowPlay, 0.2f, 0.6f, 0.82f, 0.9f)],
            Clutter = new Band(0.56f, 0.99f, 60, 150, 14, [Cone]),
        };
    }

    private static Layout FrozenLake()
    {
        var g = new Perspective(0.42f, 150);
        return new Layout("lake", 0.42f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.42f);
            Backdrops.Hills(s, r, st, st.H * 0.36f, 70, Colors.Hex("#DDE8F7"), haze: 0.35f);
            Backdrops.TreeLine(s, r, st, st.H * 0.44f, Colors.Hex("#7FA6A0"), pines: true);
            SnowField(s, r, st, st.H * 0.44f);
            // Painted after the snow, which would otherwise cover it. The oval spans about 0.52 to
            // 0.76 of the height, and the skaters' strip (0.58 to 0.72) is set to fall on it, so
            // move them together.
            using var ice = Shapes.Ellipse(st.W * 0.5f, st.H * 0.64f, st.W * 0.4f, st.H * 0.12f);
            s.Fill(ice, Colors.Hex("#CFE8F6"), 0.1f);
            Textures.Overlay(s, ice, Textures.Streaks, 0.5f);
            s.Stroke(ice, Colors.Hex("#9CC4DE"), 3);
            Snowfall(s, r, st);
        },
        [
            Flakes,
            g.Band(0.46f, 0.52f, 8, [Pine, House, Pine]),
            g.Band(0.58f, 0.72f, 5, [Skater, Skater, Penguin], 0.2f, 0.8f),
            g.Band(0.8f, 0.94f, 11, [Snowman, Pine, Gift, Penguin, Sled, LampPost, Skater]),
        ])
        {
            // Both the cluster and the clutter start below the ice's lower edge at 0.76.
            Clusters = [ClusterSpot.On(g, Clusters.SnowPlay, 0.6f, 0.8f, 0.86f, 0.92f)],
            Clutter = new Band(0.78f, 0.99f, 120, 150, 10, [Cone]),
        };
    }

    private static Layout Slope()
    {
        var g = new Perspective(0.36f, 150);
        return new Layout("slope", 0.36f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.36f);
            Backdrops.Hills(s, r, st, st.H * 0.3f, 80, Colors.Hex("#E4EDF9"), haze: 0.3f);
            using var b = new SKPathBuilder();
            // The outline runs 10 pixels past the sides and bottom, so the stroke shows only along
            // the slope's crest.
            b.MoveTo(-10, st.H * 0.38f);
            // The crest falls from 0.38 of the height at the left to about 0.495 midway and 0.7 at
            // the right, which is why the two farther strips stop at 0.55 and 0.75 of the width.
            b.CubicTo(st.W * 0.4f, st.H * 0.36f, st.W * 0.6f, st.H * 0.6f, st.W + 10, st.H * 0.7f);
            b.LineTo(st.W + 10, st.H + 10);
            b.LineTo(-10, st.H + 10);
            b.Close();
            using var hill = b.Detach();
            s.Fill(hill, Snow, 0.1f);
            Textures.Overlay(s, hill, Textures.Streaks, 0.35f);
            Textures.Overlay(s, hill, Textures.Mottle, 0.3f);
            s.Stroke(hill, Colors.Hex("#B8CBE0"), 3);
            Snowfall(s, r, st);
        },
        [
            Flakes,
            g.Band(0.42f, 0.56f, 8, [Pine, Pine, House], 0, 0.55f),
            g.Band(0.6f, 0.78f, 8, [Pine, Skater, Sled, Snowman, Penguin], 0, 0.75f),
            g.Band(0.82f, 0.94f, 10, [Snowman, Pine, Gift, Penguin, Sled, Skater]),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.SnowPlay, 0.15f, 0.4f, 0.74f, 0.8f)],
            Clutter = new Band(0.6f, 0.99f, 90, 150, 12, [Cone]),
        };
    }

    private static Layout PolarCamp()
    {
        var g = new Perspective(0.48f, 150);
        return new Layout("polar", 0.48f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.48f);
            // Comes before the hills so that they cover any part of it that reaches them.
            Aurora(s, st);
            Backdrops.Hills(s, r, st, st.H * 0.44f, 40, Colors.Hex("#DDE8F7"), haze: 0.3f);
            SnowField(s, r, st, st.H * 0.5f);
            // Laid over the top of the snow field; the object strips begin at 0.62, below the
            // water's edge at 0.58.
            Backdrops.Water(s, r, st, st.H * 0.5f, st.H * 0.58f, Colors.Hex("#4F8FC2"), Colors.Hex("#8FB8E2"));
            s.Flat(Shapes.Rect(0, st.H * 0.58f, st.W, 6), SKColors.White);
            Snowfall(s, r, st);
        },
        [
            Flakes,
            g.Band(0.62f, 0.7f, 6, [Igloo, Igloo, Penguin, Sled]),
            g.Band(0.74f, 0.94f, 12, [Penguin, Penguin, Snowman, Igloo, Gift, Skater, Sled]),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.SnowPlay, 0.5f, 0.8f, 0.82f, 0.88f)],
            Clutter = new Band(0.62f, 0.99f, 60, 150, 10, [Cone]),
        };
    }

    /// <summary>Open snow from a line down, with drifts and the blue of its hollows.</summary>
    private static void SnowField(Sketch s, Rng r, Stage st, float top)
    {
        var rect = new SKRect(0, top, st.W, st.H);
        s.Gradient(rect, Snow, Colors.Hex("#DCE6F4"));
        Textures.Overlay(s, rect, Textures.Streaks, 0.4f, new SKPoint(r.Range(0, 256), 0));
        Textures.Overlay(s, rect, Textures.Mottle, 0.35f);
        for (var i = 0; i < 8; i++)
        {
            // Starting 20 pixels down keeps a drift, at most 14 pixels in half-height, below the
            // snow's upper edge.
            var y = r.Range(top + 20, st.H);
            s.Flat(Shapes.Ellipse(r.Range(0, st.W), y, r.Range(60, 160), r.Range(6, 14)), Colors.Hex("#C9D8EE").WithAlpha(140));
        }
    }

    /// <summary>
    /// Belongs to the backdrop, so objects stand in front of the flakes.
    /// </summary>
    private static void Snowfall(Sketch s, Rng r, Stage st)
    {
        for (var i = 0; i < 60; i++)
        {
            s.Flat(Shapes.Circle(r.Range(0, st.W), r.Range(0, st.H * 0.6f), r.Range(1.5f, 4f)), SKColors.White.WithAlpha(190));
        }
    }

    private static void Aurora(Sketch s, Stage st)
    {
        // Takes no random numbers, so the rest of the backdrop draws the same sequence whether or
        // not the lights appear.
        if (st.Look.Time is not (TimeOfDay.Night or TimeOfDay.Dusk))
        {
            return;
        }

        for (var i = 0; i < 3; i++)
        {
            // At a height of 720 the ribbons lie near 86, 130 and 173, with widths 26, 20 and 14.
            var y = st.H * (0.12f + i * 0.06f);
            s.Line(Shapes.Curve([new(-20, y + 30), new(st.W * 0.3f, y - 20), new(st.W * 0.6f, y + 25), new(st.W + 20, y - 10)]), Colors.Hex("#7CF0C0").WithAlpha(60), 26 - i * 6);
        }
    }
}

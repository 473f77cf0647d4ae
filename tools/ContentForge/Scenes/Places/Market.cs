/*
 * Builds three outdoor market scenes and one indoor hall for Theme. Each lambda paints the
 * setting, while the bands put stalls at the back and the shared Goods in front of them, scaled
 * through the layout's Perspective. The outdoor scenes lay their ground with Cobbles, which fills
 * everything from its top line to the bottom of the picture. What must show below that line has to
 * be painted after it.
 */
using ContentForge.Art;
using SkiaSharp;
using static ContentForge.Scenes.AnimalProps;
using static ContentForge.Scenes.BirdProps;
using static ContentForge.Scenes.BuildingProps;
using static ContentForge.Scenes.ClutterProps;
using static ContentForge.Scenes.HomeProps;
using static ContentForge.Scenes.OutdoorProps;
using static ContentForge.Scenes.PeopleProps;
using static ContentForge.Scenes.ThingProps;
using static ContentForge.Scenes.VehicleProps;
using static ContentForge.Scenes.YardProps;

namespace ContentForge.Scenes.Places;

/// <summary>Markets: a row of stalls on a square, an alley of awnings, a harbour-side fruit market, a covered hall.</summary>
internal static class Market
{
    /// <summary>
    /// Shared by the three outdoor layouts, and distinct from Backdrops.Sky, which paints the sky
    /// itself. Like Balloons and Goods it is read while Theme is initialized, so it must be
    /// declared before Theme.
    /// </summary>
    private static readonly Band Sky = Band.Flat(0.06f, 0.2f, 160, 3, [Pigeon]);
    private static readonly Band Balloons = Band.Flat(0.08f, 0.22f, 140, 1, [Balloon]);
    private static readonly IReadOnlyList<PropKind> Goods = [Apple, Melon, Jar, Cat, Basket, Crate, Barrel, FruitBowl, Shopper, Vendor, Lantern, Bottle];

    public static readonly Theme Theme = new("market", [Square(), Alley(), Waterfront(), Hall()])
    {
        Times = [TimeOfDay.Morning, TimeOfDay.Noon, TimeOfDay.Golden, TimeOfDay.Dusk, TimeOfDay.Night],
    };

    private static Layout Square()
    {
        var g = new Perspective(0.42f, 150);
        return new Layout("square", 0.42f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.42f);
            Backdrops.Clouds(s, r, st, 40, 110, 2);
            // Mixing in 30% of the current haze colour makes the distant houses fade and lets them
            // change with the time of day.
            Backdrops.Skyline(s, r, st, st.H * 0.42f, Colors.Mix(Colors.Hex("#E3C3A3"), st.Look.Haze, 0.3f));
            Cobbles(s, r, st, st.H * 0.42f);
            Backdrops.Bunting(s, r, st.W, st.H * 0.3f, 36, [Palette.Wrong, Palette.Gold, Palette.Green, Palette.Blue]);
        },
        [
            Sky, Balloons,
            g.Band(0.58f, 0.62f, 3, [Stall], 0, 1),
            g.Band(0.74f, 0.94f, 13, Goods),
        ])
        {
            // The second stall group stands nearer the viewer and to the right of the first, and
            // the gap from 0.5 to 0.6 of the width keeps their positions apart.
            Clusters = [ClusterSpot.On(g, Clusters.MarketStall, 0.25f, 0.5f, 0.7f, 0.74f), ClusterSpot.On(g, Clusters.MarketStall, 0.6f, 0.8f, 0.76f, 0.8f)],
            Clutter = new Band(0.5f, 0.99f, 40, 150, 14, [Crumb]),
        };
    }

    private static Layout Alley()
    {
        var g = new Perspective(0.38f, 150);
        return new Layout("alley", 0.38f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.38f);
            // House fronts on both sides, the lane running between them.
            foreach (var left in new[] { true, false })
            {
                var edge = left ? 0 : st.W;
                var dir = left ? 1 : -1;
                using var wall = Shapes.Polygon(new(edge, 0), new(edge + dir * st.W * 0.3f, st.H * 0.2f), new(edge + dir * st.W * 0.3f, st.H * 0.5f), new(edge, st.H * 0.7f));
                var color = left ? Colors.Hex("#F0C8A0") : Colors.Hex("#E8B8C8");
                s.Fill(wall, color, 0.15f);
                Textures.Overlay(s, wall, Textures.Bricks, 0.4f);
                s.Stroke(wall, Colors.Outline(color), s.OutlineWidth);
            }

            Backdrops.Skyline(s, r, st, st.H * 0.45f, Colors.Mix(Colors.Hex("#D8B8A0"), st.Look.Haze, 0.4f));
            // Cobbles cover the full width from 0.45 down, including the lower part of both house
            // fronts, whose corners reach 0.5 and 0.7. The paving thus meets the walls in a level
            // line.
            Cobbles(s, r, st, st.H * 0.45f);
            Backdrops.Lights(s, r, st, st.H * 0.18f, 60);
        },
        [
            Sky,
            g.Band(0.5f, 0.56f, 3, [Stall], 0.25f, 0.75f),
            g.Band(0.62f, 0.94f, 14, Goods),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.MarketStall, 0.3f, 0.7f, 0.78f, 0.84f)],
            Clutter = new Band(0.5f, 0.99f, 40, 150, 14, [Crumb]),
        };
    }

    private static Layout Waterfront()
    {
        var g = new Perspective(0.4f, 150);
        return new Layout("waterfront", 0.4f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.4f);
            Backdrops.Clouds(s, r, st, 40, 130, 3);
            // The water begins at 0.38, a little above the sky's lower limit of 0.4, so no gap can
            // open between them. Its lower limit is the line where the cobbles start.
            Backdrops.Water(s, r, st, st.H * 0.38f, st.H * 0.52f, Colors.Hex("#3FA9D6"), Colors.Hex("#8FD8F0"));
            Cobbles(s, r, st, st.H * 0.52f);
            Backdrops.Bunting(s, r, st.W, st.H * 0.26f, 40, [Palette.Pink, Palette.Gold, Palette.Blue]);
        },
        [
            Sky, Balloons,
            g.Band(0.64f, 0.68f, 2, [Stall], 0, 1),
            g.Band(0.76f, 0.94f, 13, Goods),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.MarketStall, 0.3f, 0.7f, 0.7f, 0.74f)],
            Clutter = new Band(0.56f, 0.99f, 40, 150, 14, [Crumb]),
        };
    }

    private static Layout Hall()
    {
        var g = new Perspective(0.5f, 150);
        return new Layout("hall", 0.5f, (s, r, st) =>
        {
            var wall = new SKRect(0, 0, st.W, st.H * 0.5f);
            Backdrops.Surface(s, wall, Colors.Hex("#F6E2C8"), Colors.Hex("#E8CDA8"), Textures.Bricks, 0.35f);
            // Starting at 0.1 of the width and stepping by 0.2 gives five windows, centred at 0.1,
            // 0.3, 0.5, 0.7 and 0.9. Their size is fixed at 100 by 150, so a narrower picture
            // brings them closer together.
            for (var x = st.W * 0.1f; x < st.W; x += st.W * 0.2f)
            {
                var pane = SKRect.Create(x - 50, 40, 100, 150);
                // The panes take their colours from the current sky, so the hall shows the time of
                // day although no sky is painted behind it.
                var (top, bottom) = st.Look.Sky;
                s.Gradient(pane, top, bottom);
                s.Line(Shapes.Rect(pane.Left, pane.Top, pane.Width, pane.Height, 50), Colors.Hex("#8A5A3C"), 8);
            }

            Backdrops.Tiles(s, r, st, st.H * 0.5f, st.H, 60, Colors.Hex("#E8D8C0"), Colors.Hex("#D0BC9C"));
            Backdrops.Lights(s, r, st, st.H * 0.32f, 40);
        },
        [
            Band.Flat(0.3f, 0.4f, 100, 2, [Balloon]),
            g.Band(0.6f, 0.64f, 3, [Stall], 0, 1),
            g.Band(0.74f, 0.94f, 13, Goods),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.MarketStall, 0.2f, 0.8f, 0.76f, 0.82f)],
            Clutter = new Band(0.56f, 0.99f, 40, 150, 12, [Crumb]),
            Haze = 0.1f,
        };
    }

    /// <summary>
    /// Lays an opaque gradient and then two textures over it. Only the brick pattern gets a random
    /// shift, which varies the paving between pictures. Call it after the backdrop parts whose foot
    /// it should hide.
    /// </summary>
    private static void Cobbles(Sketch s, Rng r, Stage st, float top)
    {
        var rect = new SKRect(0, top, st.W, st.H);
        s.Gradient(rect, Colors.Hex("#E6D3B8"), Colors.Hex("#C8AC88"));
        Textures.Overlay(s, rect, Textures.Bricks, 0.45f, new SKPoint(r.Range(0, 256), 0));
        Textures.Overlay(s, rect, Textures.Mottle, 0.3f);
    }
}

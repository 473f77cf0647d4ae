/*
 * Describes the town theme as four layouts, each made of a backdrop delegate, bands of props and a
 * Perspective that sizes things by their height in the picture. The delegates paint from far to
 * near: sky, clouds and skyline first, then the ground through Pavement0, Road and the Backdrops
 * helpers. Heights are fractions of the picture, multiplied by st.H for painting but passed as
 * they are to the bands. A strip of ground and the band standing on it are therefore matched only
 * by their numbers, and must be moved together.
 */
using ContentForge.Art;
using SkiaSharp;
using static ContentForge.Scenes.AnimalProps;
using static ContentForge.Scenes.BirdProps;
using static ContentForge.Scenes.BuildingProps;
using static ContentForge.Scenes.ClutterProps;
using static ContentForge.Scenes.CreatureProps;
using static ContentForge.Scenes.OutdoorProps;
using static ContentForge.Scenes.PeopleProps;
using static ContentForge.Scenes.ThingProps;
using static ContentForge.Scenes.VehicleProps;
using static ContentForge.Scenes.WorldProps;

namespace ContentForge.Scenes.Places;

/// <summary>Towns: a high street, a square with a fountain, a crossing, a park by the river.</summary>
internal static class City
{
    /// <summary>
    /// Birds and balloons use Band.Flat because they are above the horizon. There Perspective.Ppm
    /// clamps to its far share, so g.Band would give them only 150 * 0.08 = 12 pixels per metre.
    /// </summary>
    private static readonly Band Pigeons = Band.Flat(0.08f, 0.22f, 160, 3, [Pigeon]);
    private static readonly Band Balloons = Band.Flat(0.1f, 0.26f, 140, 1, [Balloon]);
    private static readonly IReadOnlyList<PropKind> Pavement = [Cat, PotPlant, LampPost, Dog, Bench, Hydrant, Walker, StreetTree];

    /// <summary>
    /// Must stay below the fields above. The layout methods run while this field is being set and
    /// read Pigeons, Balloons and Pavement, which would still be null if they were declared later.
    /// </summary>
    public static readonly Theme Theme = new("city", [HighStreet(), Square(), Crossing(), RiverPark()])
    {
        Times = [TimeOfDay.Noon, TimeOfDay.Golden, TimeOfDay.Morning, TimeOfDay.Night, TimeOfDay.Dusk],
        Seasons = [Season.Summer, Season.Autumn],
    };

    private static Layout HighStreet()
    {
        // The horizon appears three times, here, in the Layout and in the sky's height, and the
        // three should agree. With these values the front band runs from about 83 pixels per metre
        // at 0.72 to about 136 at 0.94.
        var g = new Perspective(0.42f, 150);
        return new Layout("highstreet", 0.42f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.42f);
            Backdrops.Clouds(s, r, st, 40, 110, 2);
            Backdrops.Skyline(s, r, st, st.H * 0.42f, Colors.Mix(Colors.Hex("#A8C3DD"), st.Look.Haze, 0.3f));
            Pavement0(s, r, st, st.H * 0.42f, st.H * 0.5f);
            // The vehicle band, 0.56 to 0.63, fits inside this strip. The far pavement has to be
            // painted first, because Road lays its kerb over the pavement's lower edge.
            Road(s, r, st, st.H * 0.5f, st.H * 0.64f);
            Pavement0(s, r, st, st.H * 0.64f, st.H);
            Backdrops.Bunting(s, r, st.W, st.H * 0.08f, 50, [Palette.Pink, Palette.Gold, Palette.Blue]);
        },
        [
            Pigeons, Balloons,
            g.Band(0.48f, 0.5f, 7, [Shop, Shop, StreetTree, LampPost]),
            g.Band(0.56f, 0.63f, 3, [Car, Bus, Car]),
            g.Band(0.72f, 0.94f, 12, Pavement),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.StreetCorner, 0.2f, 0.7f, 0.8f, 0.86f)],
            Clutter = new Band(0.66f, 0.99f, 60, 150, 16, [Leaf]),
        };
    }

    private static Layout Square()
    {
        var g = new Perspective(0.4f, 150);
        return new Layout("square", 0.4f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.4f);
            Backdrops.Clouds(s, r, st, 30, 100, 3);
            Backdrops.Skyline(s, r, st, st.H * 0.42f, Colors.Mix(Colors.Hex("#C3B4DD"), st.Look.Haze, 0.3f));
            Pavement0(s, r, st, st.H * 0.42f, st.H);
            // The fountain's centre falls between 0.42 and 0.58 of the width. The two side bands
            // at this depth stop at 0.32 and start again at 0.68, which keeps their props away
            // from it.
            Fountain(s, st, st.W * r.Range(0.42f, 0.58f), st.H * 0.62f);
        },
        [
            Pigeons, Balloons,
            g.Band(0.5f, 0.54f, 6, [Shop, StreetTree, Shop], 0, 1),
            g.Band(0.6f, 0.72f, 6, [Bench, LampPost, StreetTree, Walker, Dog], 0, 0.32f),
            g.Band(0.6f, 0.72f, 6, [Bench, LampPost, StreetTree, Walker, Cat], 0.68f, 1),
            g.Band(0.78f, 0.94f, 12, [Cat, PotPlant, Dog, Walker, Hydrant, Walker, Bench]),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.StreetCorner, 0.3f, 0.7f, 0.84f, 0.88f)],
            Clutter = new Band(0.5f, 0.99f, 60, 150, 20, [Leaf]),
        };
    }

    private static Layout Crossing()
    {
        // The farthest band starts right on this horizon, so its props begin at the smallest
        // scale, 12 pixels per metre.
        var g = new Perspective(0.5f, 150);
        return new Layout("crossing", 0.5f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.5f);
            Backdrops.Clouds(s, r, st, 40, 120, 2);
            Backdrops.Skyline(s, r, st, st.H * 0.5f, Colors.Mix(Colors.Hex("#A8C3DD"), st.Look.Haze, 0.3f));
            Road(s, r, st, st.H * 0.5f, st.H * 0.7f);
            // Zebra stripes across the road.
            for (var x = st.W * 0.4f; x < st.W * 0.62f; x += 28)
            {
                // Each stripe widens from 14 to 18 units towards the viewer, as perspective asks,
                // and stays within the road's 0.5 to 0.7. The spacing is fixed, so the count
                // follows the width: at 1000 wide, x runs from 400 to 596 and gives 8 stripes.
                s.Flat(Shapes.Polygon(new(x, st.H * 0.52f), new(x + 14, st.H * 0.52f), new(x + 20, st.H * 0.68f), new(x + 2, st.H * 0.68f)), SKColors.White.WithAlpha(220));
            }

            Pavement0(s, r, st, st.H * 0.7f, st.H);
        },
        [
            Pigeons, Balloons,
            g.Band(0.5f, 0.52f, 6, [LampPost, StreetTree, Hydrant]),
            g.Band(0.56f, 0.68f, 4, [Car, Bus, Car]),
            g.Band(0.76f, 0.94f, 12, Pavement),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.StreetCorner, 0.15f, 0.5f, 0.84f, 0.9f)],
            Clutter = new Band(0.72f, 0.99f, 100, 150, 14, [Leaf]),
        };
    }

    private static Layout RiverPark()
    {
        var g = new Perspective(0.42f, 150);
        return new Layout("riverpark", 0.42f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.42f);
            Backdrops.Clouds(s, r, st, 40, 110, 3);
            // The skyline stands at 0.38, where the water begins, so the town appears on the far
            // bank.
            Backdrops.Skyline(s, r, st, st.H * 0.38f, Colors.Mix(Colors.Hex("#B8C8D8"), st.Look.Haze, 0.4f));
            Backdrops.Water(s, r, st, st.H * 0.38f, st.H * 0.5f, Colors.Hex("#4F9AC2"), Colors.Hex("#9BCBE2"));
            // A thin stone edge between river and grass.
            s.Flat(Shapes.Rect(0, st.H * 0.5f, st.W, 8), Colors.Hex("#B9B2AA"));
            Backdrops.Ground(s, r, st, st.H * 0.51f, Colors.Hex("#8ED16F"));
            Backdrops.Path(s, r, st, st.W * 0.2f, st.H * 0.52f, st.W * 0.7f, 200, 50, 300, Colors.Hex("#D9CAB5"), Textures.Grain);
        },
        [
            Pigeons, Balloons,
            g.Band(0.54f, 0.62f, 7, [StreetTree, LampPost, Bench]),
            g.Band(0.66f, 0.8f, 7, [StreetTree, Bench, Walker, Dog, LampPost]),
            g.Band(0.84f, 0.94f, 9, [Cat, Dog, Walker, PotPlant, Hydrant]),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.StreetCorner, 0.4f, 0.7f, 0.8f, 0.86f)],
            Clutter = new Band(0.55f, 0.99f, 60, 150, 24, [Leaf]),
        };
    }

    private static void Pavement0(Sketch s, Rng r, Stage st, float top, float bottom)
    {
        var rect = new SKRect(0, top, st.W, bottom);
        s.Gradient(rect, Colors.Hex("#E8DCCB"), Colors.Hex("#D2C2AC"));
        // The random sideways shift varies where the brick joints fall.
        Textures.Overlay(s, rect, Textures.Bricks, 0.35f, new SKPoint(r.Range(0, 256), 0));
        Textures.Overlay(s, rect, Textures.Grain, 0.3f);
    }

    private static void Road(Sketch s, Rng r, Stage st, float top, float bottom)
    {
        var rect = new SKRect(0, top, st.W, bottom);
        // The kerb reaches 12 units above the road and 2 into it. The surface painted next covers
        // those 2, so no gap can show between them.
        s.Flat(Shapes.Rect(0, top - 12, st.W, 14), Colors.Hex("#C9BBA6"));
        s.Gradient(rect, Colors.Hex("#7C828C"), Colors.Hex("#676D77"));
        Textures.Overlay(s, rect, Textures.Grain, 0.5f, new SKPoint(r.Range(0, 256), 0));
        Textures.Overlay(s, rect, Textures.Mottle, 0.3f);
        var y = (top + bottom) / 2;
        // Dashes are 60 long and start every 120 units from x = 20. The last may run past the
        // right edge: at 400 wide they start at 20, 140, 260 and 380.
        for (var x = 20f; x < st.W; x += 120)
        {
            s.Flat(Shapes.Rect(x, y, 60, 7, 3), SKColors.White.WithAlpha(220));
        }
    }

    private static void Fountain(Sketch s, Stage st, float x, float y)
    {
        var stone = Colors.Hex("#CFC4B4");
        s.Shape(Shapes.Ellipse(x, y, 130, 30), stone, 0.2f);
        // Smaller than the basin and raised by 4, so the stone rim shows 12 units deep in front
        // but only 4 behind, as if seen from above. The path is kept because the fill and the
        // ripples both need it.
        using var pool = Shapes.Ellipse(x, y - 4, 112, 22);
        s.Fill(pool, Colors.Hex("#7FC6E6"), 0.2f);
        Textures.Overlay(s, pool, Textures.Streaks, 0.5f);
        s.Shape(Shapes.Rect(x - 10, y - 70, 20, 66, 6), stone, 0.2f);
        s.Shape(Shapes.Ellipse(x, y - 70, 40, 10), stone, 0.2f);
        // Stepping by 2 gives k = -1 and 1 only, one jet to each side. Both land 56 units from the
        // centre, well inside the pool's half-width of 112.
        for (var k = -1; k <= 1; k += 2)
        {
            s.Line(Shapes.Curve([new(x, y - 76), new(x + k * 30, y - 100), new(x + k * 56, y - 20)]), Colors.Hex("#DDF3FF").WithAlpha(220), 4);
        }
    }
}

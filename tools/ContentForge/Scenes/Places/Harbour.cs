/*
 * Builds four harbour scenes and publishes them through Theme. Each layout method pairs a backdrop
 * lambda, which paints from the sky forward so that later calls cover earlier ones, with bands
 * that say where props may stand. Positions are mostly fractions of the picture's height or width,
 * so a band fits only while it matches the surface painted under it. Three scenes finish on the
 * shared Deck, while Pier draws its own planked shape over the water.
 */
using ContentForge.Art;
using SkiaSharp;
using static ContentForge.Scenes.AnimalProps;
using static ContentForge.Scenes.BirdProps;
using static ContentForge.Scenes.BuildingProps;
using static ContentForge.Scenes.ClutterProps;
using static ContentForge.Scenes.CreatureProps;
using static ContentForge.Scenes.HomeProps;
using static ContentForge.Scenes.OutdoorProps;
using static ContentForge.Scenes.PeopleProps;
using static ContentForge.Scenes.ThingProps;
using static ContentForge.Scenes.VehicleProps;
using static ContentForge.Scenes.WorldProps;

namespace ContentForge.Scenes.Places;

/// <summary>Harbours: a quay under a hillside town, a pier into the bay, a fishing jetty, a lighthouse point.</summary>
internal static class Harbour
{
    private static readonly Band Gulls = Band.Flat(0.06f, 0.22f, 120, 4, [Gull]);
    private static readonly IReadOnlyList<PropKind> Quay = [Crab, Bucket, Starfish, Crate, Barrel, Sailor, Anchor, Deckchair, Bottle];

    /// <summary>
    /// Static initializers run in textual order, and the four calls here read Gulls and Quay at
    /// once. Both fields must therefore stay above this one, or the layouts would be built from
    /// unset values.
    /// </summary>
    public static readonly Theme Theme = new("harbour", [QuaySide(), Pier(), Jetty(), Point()])
    {
        Times = [TimeOfDay.Morning, TimeOfDay.Noon, TimeOfDay.Golden, TimeOfDay.Dusk, TimeOfDay.Night],
    };

    private static Layout QuaySide()
    {
        // The value 0.3 appears here, in the Layout and as the bottom of the sky. Change all three
        // together, or props will be scaled for a horizon that is not the painted one.
        var g = new Perspective(0.3f, 150);
        return new Layout("quay", 0.3f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.3f);
            Backdrops.Clouds(s, r, st, 30, 100, 3);
            Backdrops.Hills(s, r, st, st.H * 0.3f, 40, Colors.Hex("#8CBF8A"), haze: 0.3f);
            Backdrops.FarHouses(s, r, st, st.W * 0.05f, st.W * 0.95f, st.H * 0.3f, Colors.Hex("#F6E7D2"), Colors.Hex("#D9644A"), 7);
            // Water starts at 0.32, just below the 0.3 line of the hills and houses, so it does
            // not paint over their foot. It ends at 0.74 where the deck begins, and the boat and
            // fish bands stop at 0.72 to stay afloat.
            Backdrops.Water(s, r, st, st.H * 0.32f, st.H * 0.74f, Colors.Hex("#2F8FC2"), Colors.Hex("#6BC1E6"));
            Deck(s, r, st, st.H * 0.74f, st.H);
        },
        [
            Gulls,
            Band.Flat(0.33f, 0.36f, 26, 5, [House, Lighthouse, Shop]),
            Band.Flat(0.46f, 0.72f, 30, 6, [SailBoat, SailBoat, Buoy]),
            Band.Flat(0.5f, 0.72f, 140, 3, [Fish, Duck]),
            g.Band(0.84f, 0.94f, 15, Quay),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.Dock, 0.2f, 0.8f, 0.86f, 0.92f)],
            Clutter = Band.Flat(0.78f, 0.99f, 150, 16, [Shell]),
        };
    }

    /// <summary>
    /// The boat bands are split at 0.35 and 0.72 to leave the middle to the pier. The fish stop at
    /// 0.22 because the pier widens towards the front: at 0.95 of the height its left edge has
    /// reached about 0.222 of the width.
    /// </summary>
    private static Layout Pier()
    {
        var g = new Perspective(0.4f, 150);
        return new Layout("pier", 0.4f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.4f);
            Backdrops.Clouds(s, r, st, 40, 120, 3);
            Backdrops.Water(s, r, st, st.H * 0.4f, st.H, Colors.Hex("#2F8FC2"), Colors.Hex("#6BC1E6"));
            // A pier running from the front into the bay.
            using var b = new SKPathBuilder();
            // The far end is 8% of the width (0.44 to 0.52) and the near end 60% (0.2 to 0.8),
            // which gives the pier its depth. The near corners lie 5 below the picture, so the
            // outline along that edge is not seen.
            b.MoveTo(st.W * 0.44f, st.H * 0.45f);
            b.LineTo(st.W * 0.52f, st.H * 0.45f);
            b.LineTo(st.W * 0.8f, st.H + 5);
            b.LineTo(st.W * 0.2f, st.H + 5);
            b.Close();
            // Detach hands over the finished path, so the outline has to be closed before this
            // call. The fill, the planks and the stroke then share that one path, with the stroke
            // last to keep its edge crisp.
            using var pier = b.Detach();
            s.Fill(pier, Colors.Hex("#C99A6A"), 0.1f);
            Textures.Overlay(s, pier, Textures.Planks, 0.6f);
            s.Stroke(pier, Colors.Hex("#7A5230"), 4);
        },
        [
            Gulls,
            Band.Flat(0.44f, 0.7f, 28, 5, [SailBoat, Buoy], 0, 0.35f),
            Band.Flat(0.44f, 0.7f, 28, 4, [SailBoat, Buoy], 0.72f, 1),
            Band.Flat(0.75f, 0.95f, 150, 3, [Fish, Duck], 0, 0.22f),
            g.Band(0.55f, 0.94f, 15, Quay, 0.32f, 0.68f),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.Dock, 0.42f, 0.58f, 0.84f, 0.9f)],
            Clutter = new Band(0.6f, 0.99f, 60, 150, 10, [Shell]) { Left = 0.35f, Right = 0.65f },
        };
    }

    private static Layout Jetty()
    {
        var g = new Perspective(0.34f, 150);
        return new Layout("jetty", 0.34f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.34f);
            Backdrops.Clouds(s, r, st, 40, 110, 2);
            Backdrops.Hills(s, r, st, st.H * 0.32f, 50, Colors.Hex("#7FB88A"), haze: 0.35f);
            Backdrops.Water(s, r, st, st.H * 0.34f, st.H * 0.66f, Colors.Hex("#2F8FC2"), Colors.Hex("#6BC1E6"));
            Deck(s, r, st, st.H * 0.66f, st.H);
        },
        [
            Gulls,
            Band.Flat(0.4f, 0.62f, 30, 6, [SailBoat, Buoy, SailBoat]),
            Band.Flat(0.48f, 0.62f, 140, 3, [Fish, Duck]),
            g.Band(0.74f, 0.94f, 15, Quay),
        ])
        {
            // The two docks cannot fall on the same spot: one stays left of 0.45 near the front,
            // the other right of 0.6 and further back.
            Clusters = [ClusterSpot.On(g, Clusters.Dock, 0.15f, 0.45f, 0.84f, 0.9f), ClusterSpot.On(g, Clusters.Dock, 0.6f, 0.85f, 0.76f, 0.8f)],
            Clutter = Band.Flat(0.7f, 0.99f, 150, 16, [Shell]),
        };
    }

    private static Layout Point()
    {
        var g = new Perspective(0.44f, 150);
        return new Layout("point", 0.44f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.44f);
            Backdrops.Clouds(s, r, st, 30, 120, 3);
            Backdrops.Water(s, r, st, st.H * 0.42f, st.H * 0.7f, Colors.Hex("#2F8FC2"), Colors.Hex("#6BC1E6"));
            // The headland is painted after the water, which runs on to 0.7, and so covers it from
            // about 0.6 down. The deck then covers the headland's foot from 0.82. Swapping these
            // calls would flood the land where the lighthouse and houses stand.
            Backdrops.Hills(s, r, st, st.H * 0.6f, 60, Colors.Hex("#B89A7A"), 0.25f);
            Deck(s, r, st, st.H * 0.82f, st.H);
        },
        [
            Gulls,
            Band.Flat(0.46f, 0.56f, 28, 5, [SailBoat, Buoy]),
            g.Band(0.58f, 0.62f, 1, [Lighthouse], 0.1f, 0.4f),
            g.Band(0.6f, 0.8f, 6, [House, Shop, Barrel, Sailor], 0.45f, 1),
            g.Band(0.88f, 0.94f, 15, Quay),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.Dock, 0.3f, 0.7f, 0.9f, 0.95f)],
            Clutter = new Band(0.62f, 0.8f, 90, 110, 12, [Shell]),
        };
    }

    /// <summary>
    /// Paints planks from top to bottom across the full width, then an edge line and a row of
    /// posts. The posts rise above top, so call this after the water or they will be painted over.
    /// </summary>
    private static void Deck(Sketch s, Rng r, Stage st, float top, float bottom)
    {
        var rect = new SKRect(0, top, st.W, bottom);
        Backdrops.Surface(s, rect, Colors.Hex("#C4925E"), Colors.Hex("#A9784A"), Textures.Planks, 0.6f);
        s.Line(0, top, st.W, top, Colors.Hex("#7A5230"), 5);
        for (var x = 0f; x < st.W; x += 90)
        {
            // Each post starts 26 above the edge and is 30 tall, so its last 4 overlap the deck
            // and it looks planted. With a width of 1000 the loop sets posts at 0, 90 and so on up
            // to 990, twelve in all.
            s.Shape(Shapes.Rect(x, top - 26, 14, 30, 4), Colors.Hex("#8A5A3C"), 0.2f);
        }
    }
}

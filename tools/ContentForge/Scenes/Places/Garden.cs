/*
 * Builds the "garden" theme from four layouts and supplies two foliage painters, Hedge and Branch.
 * Initialising Theme runs the layout methods, which store paint callbacks next to bands, a cluster
 * spot and clutter; the painting itself happens when a callback is invoked. Scenery is painted
 * from the sky forwards, and the band fractions are fitted to it, for instance to the pond, the
 * fence and the tiles. Both foliage painters pass their green through st.Look.Seasoned, so the
 * leaves follow the look of the stage. Branch is public because the forest theme uses it as well.
 */
using ContentForge.Art;
using SkiaSharp;
using static ContentForge.Scenes.AnimalProps;
using static ContentForge.Scenes.BirdProps;
using static ContentForge.Scenes.BuildingProps;
using static ContentForge.Scenes.ClutterProps;
using static ContentForge.Scenes.CreatureProps;
using static ContentForge.Scenes.NatureProps;
using static ContentForge.Scenes.OutdoorProps;
using static ContentForge.Scenes.PeopleProps;
using static ContentForge.Scenes.ThingProps;
using static ContentForge.Scenes.YardProps;

namespace ContentForge.Scenes.Places;

/// <summary>Gardens: a cottage at the end of a path, a pond with a picnic, an orchard, a terrace with pots.</summary>
internal static class Garden
{
    private static readonly SKColor Grass = Colors.Hex("#8ED16F");
    private static readonly SKColor Hill = Colors.Hex("#7FC86E");
    private static readonly SKColor Gravel = Colors.Hex("#EBD3A6");

    private static readonly Band Sky = Band.Flat(0.07f, 0.26f, 200, 5, [Songbird, Butterfly]);
    private static readonly Band Kites = Band.Flat(0.1f, 0.3f, 90, 1, [Kite]);
    /// <summary>
    /// Orchard and Terrace adjust copies of this band through with expressions; Cottage and
    /// PondPicnic use it as it stands.
    /// </summary>
    private static readonly Band Clutter = new(0.62f, 0.99f, 110, 170, 26, [Bloom, Tuft, Pebble, Leaf]);

    /// <summary>
    /// The layout methods read Sky, Kites and Clutter straight away, so those fields must come
    /// earlier in the class. Noon takes two of the five entries in Times.
    /// </summary>
    public static readonly Theme Theme = new("garden",
    [
        Cottage(),
        PondPicnic(),
        Orchard(),
        Terrace(),
    ])
    {
        Times = [TimeOfDay.Morning, TimeOfDay.Noon, TimeOfDay.Golden, TimeOfDay.Dusk, TimeOfDay.Noon],
        Seasons = [Season.Summer, Season.Spring, Season.Autumn],
    };

    private static Layout Cottage()
    {
        var g = new Perspective(0.5f, 150);
        return new Layout("cottage", 0.5f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.5f);
            Backdrops.Clouds(s, r, st, 50, 150, 3);
            Backdrops.Hills(s, r, st, st.H * 0.42f, 40, Hill, haze: 0.3f);
            Backdrops.TreeLine(s, r, st, st.H * 0.48f, Colors.Hex("#5FAF6A"));
            // The hedge goes in before Ground. With st.H = 1000 its top lies between 486 and 502
            // and its base at 550, while the ground starts at 540 and covers that base.
            Hedge(s, r, st, st.H * 0.52f);
            Backdrops.Ground(s, r, st, st.H * 0.54f, Grass);
            Backdrops.Path(s, r, st, st.W * 0.62f, st.H * 0.56f, st.W * 0.5f, -120, 40, 260, Gravel, Textures.Grain);
            Backdrops.Tufts(s, r, st, st.H * 0.58f, st.H, 60, Colors.Hex("#5DA85A"));
        },
        [
            Sky, Kites,
            g.Band(0.6f, 0.62f, 1, [House], 0.55f, 0.85f),
            g.Band(0.58f, 0.7f, 8, [Tree, Bush, LampPost, Bench, Birdbath], 0, 0.55f),
            g.Band(0.62f, 0.74f, 4, [Bush, Flower, PotPlant], 0.6f, 1),
            g.Band(0.76f, 0.94f, 12, [Flower, Snail, Dog, PotPlant, Gnome, WateringCan, Gardener]),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.GardenBed, 0.15f, 0.35f, 0.8f, 0.9f)],
            Clutter = Clutter,
        };
    }

    private static Layout PondPicnic()
    {
        var g = new Perspective(0.42f, 150);
        return new Layout("pond", 0.42f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.42f);
            Backdrops.Clouds(s, r, st, 40, 120, 4);
            Backdrops.TreeLine(s, r, st, st.H * 0.42f, Colors.Hex("#5FAF6A"), haze: 0.35f);
            Backdrops.Hills(s, r, st, st.H * 0.44f, 16, Grass, 0.1f);
            // The duck band is fitted to this pond: 0.16 to 0.44 lies around its x of 0.3, and
            // 0.62 to 0.66 starts at its y. The benches and the picnic keep to the right, from
            // 0.55 and 0.6 on.
            Backdrops.Pond(s, r, st, st.W * 0.3f, st.H * 0.62f, st.W * 0.2f, st.H * 0.09f);
            Backdrops.Tufts(s, r, st, st.H * 0.48f, st.H, 70, Colors.Hex("#5DA85A"));
        },
        [
            Sky, Kites,
            g.Band(0.46f, 0.54f, 7, [Tree, Bush, House], 0, 1),
            g.Band(0.56f, 0.72f, 6, [Bench, Bush, Flower, Birdbath, LampPost], 0.55f, 1),
            g.Band(0.62f, 0.66f, 2, [Duck], 0.16f, 0.44f),
            g.Band(0.76f, 0.94f, 11, [Flower, Snail, Dog, Gnome, WateringCan, PotPlant, Gardener]),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.Picnic, 0.6f, 0.8f, 0.82f, 0.9f)],
            Clutter = Clutter,
        };
    }

    private static Layout Orchard()
    {
        var g = new Perspective(0.38f, 150);
        return new Layout("orchard", 0.38f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.38f);
            Backdrops.Clouds(s, r, st, 40, 110, 2);
            Backdrops.Hills(s, r, st, st.H * 0.36f, 30, Hill, haze: 0.35f);
            Backdrops.FarHouses(s, r, st, st.W * 0.1f, st.W * 0.9f, st.H * 0.39f, Colors.Hex("#F6E7D2"), Colors.Hex("#D9644A"), 5);
            Backdrops.Ground(s, r, st, st.H * 0.4f, Grass);
            // The fence divides the props: the row of trees ends at 0.48, behind it, and the next
            // band and the clutter start at 0.52, in front of it. The path also begins at 0.5, so
            // it seems to leave from the fence.
            Backdrops.Fence(s, 0, st.W, st.H * 0.5f, 30, Colors.Hex("#E8D2B0"));
            Backdrops.Path(s, r, st, st.W * 0.3f, st.H * 0.5f, st.W * 0.18f, 60, 30, 200, Colors.Hex("#D9B98A"), Textures.Mottle);
            Backdrops.Tufts(s, r, st, st.H * 0.52f, st.H, 60, Colors.Hex("#5DA85A"));
        },
        [
            Sky, Kites,
            g.Band(0.42f, 0.48f, 6, [Tree], 0, 1),
            g.Band(0.52f, 0.68f, 7, [Tree, Bush, Birdbath, Bench], 0.3f, 1),
            g.Band(0.72f, 0.94f, 11, [Flower, Snail, Dog, Gnome, PotPlant, Gardener, Basket]),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.GardenBed, 0.55f, 0.8f, 0.76f, 0.86f)],
            Clutter = Clutter with { Top = 0.52f },
        };
    }

    private static Layout Terrace()
    {
        var g = new Perspective(0.52f, 160);
        return new Layout("terrace", 0.52f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.52f);
            Backdrops.Clouds(s, r, st, 40, 140, 3);
            Backdrops.Hills(s, r, st, st.H * 0.46f, 50, Hill, haze: 0.3f);
            Backdrops.TreeLine(s, r, st, st.H * 0.53f, Colors.Hex("#5FAF6A"));
            Backdrops.Ground(s, r, st, st.H * 0.55f, Grass);
            // Tiles cover the front from 0.8 of st.H down. The tufts and the clutter copy both
            // stop at 0.78, and the picnic spot ends at 0.76, so they stay on the grass. The last
            // band starts at 0.86, on the paving.
            Backdrops.Tiles(s, r, st, st.H * 0.8f, st.H, 48, Colors.Hex("#E9D8C0"), Colors.Hex("#DCC6A8"));
            Backdrops.Tufts(s, r, st, st.H * 0.58f, st.H * 0.78f, 50, Colors.Hex("#5DA85A"));
        },
        [
            Sky, Kites,
            g.Band(0.6f, 0.63f, 1, [House], 0.05f, 0.4f),
            g.Band(0.57f, 0.72f, 8, [Tree, Bush, LampPost, Flower, Birdbath], 0.4f, 1),
            g.Band(0.74f, 0.78f, 6, [Flower, Bush, Snail]),
            g.Band(0.86f, 0.94f, 8, [PotPlant, Dog, WateringCan, Gnome, Gardener, Bench]),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.Picnic, 0.45f, 0.7f, 0.72f, 0.76f)],
            Clutter = Clutter with { Top = 0.6f, Bottom = 0.78f, Count = 20 },
            Foreground = (s, r, st) => Branch(s, r, st, r.Chance(0.5f)),
        };
    }

    /// <summary>
    /// Paints a strip of hedge with an uneven top: random heights 18 to 34 above y are joined by a
    /// curve, and the shape is closed 30 below y. It takes one value from r per point, so a wider
    /// stage uses up more of them.
    /// </summary>
    private static void Hedge(Sketch s, Rng r, Stage st, float y)
    {
        var points = new List<SKPoint>();
        // Points start 40 outside the left edge and may reach 40 outside the right one, so the
        // ends are cut off by the picture. With st.W = 1000 this gives 25 points, from -40 to
        // 1040.
        for (var x = -40f; x <= st.W + 40; x += 45)
        {
            points.Add(new SKPoint(x, y - r.Range(18, 34)));
        }

        using var top = Shapes.Curve(points, 0.25f);
        using var b = new SKPathBuilder();
        // The LineTo calls carry on from where the appended curve ends, so top must remain an open
        // curve running from left to right.
        b.AddPath(top);
        b.LineTo(st.W + 40, y + 30);
        b.LineTo(-40, y + 30);
        b.Close();
        using var hedge = b.Detach();
        var color = st.Look.Seasoned(Colors.Hex("#4FA865"));
        s.Fill(hedge, color, 0.2f);
        Textures.Overlay(s, hedge, Textures.Mottle, 0.6f);
        s.Stroke(hedge, Colors.Outline(color), s.OutlineWidth);
    }

    /// <summary>A leafy branch reaching in from a top corner, framing the picture.</summary>
    public static void Branch(Sketch s, Rng r, Stage st, bool left)
    {
        // Starts 10 outside the chosen edge, which hides the cut end of the wood. The sign in dir
        // mirrors the later offsets, so one set of numbers serves both corners.
        var x0 = left ? -10f : st.W + 10;
        var dir = left ? 1 : -1;
        // The wood is drawn before the leaves so that they cover it.
        s.Line(Shapes.Curve([new(x0, 10), new(x0 + dir * 90, 40), new(x0 + dir * 190, 46)]), Colors.Hex("#7A5230"), 9);
        var leaf = st.Look.Seasoned(Colors.Hex("#4FA865"));
        for (var i = 0; i < 16; i++)
        {
            // Dividing by 15f takes t from exactly 0 to exactly 1 over 16 leaves. Integer division
            // would leave it at 0 until the last one.
            var t = i / 15f;
            // Leaves follow the wood and are scattered around it. On the left side the first lands
            // near x = 10 and the last near x = 190, each up to 12 off, while y moves from 2 to 42
            // down to 32 to 72.
            var x = x0 + dir * (20 + 180 * t) + r.Range(-12, 12);
            var y = 20 + 30 * t + r.Range(-18, 22);
            // Each leaf is 28 wide and 19 high, in a random mix of the seasonal green and a darker
            // shade, so that overlapping leaves stay distinct.
            s.Shape(Shapes.Blob([new(x - 14, y), new(x, y - 10), new(x + 14, y), new(x, y + 9)]), Colors.Mix(leaf, Colors.Darker(leaf, 0.25f), r.Next()), 0.2f);
        }
    }
}

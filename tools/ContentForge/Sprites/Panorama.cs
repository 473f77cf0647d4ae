using ContentForge.Art;
using ContentForge.Scenes;
using SkiaSharp;

namespace ContentForge.Sprites;

/// <summary>
/// The landscape under the home and loading screens: far mountains in the haze, a lake, a village with a
/// windmill on the hills, orchards, a winding path, fences, people and flowers in front, lit like the level
/// pictures. It is composed for any width: the portrait screen's column sits in the middle, and the scenery
/// carries on to either side in slots of its own, so a wide window shows more countryside, not a stretched one.
/// </summary>
internal static class Panorama
{
    /// <summary>The width of one slot of scenery; each slot draws from its own seed, so a wider picture only adds slots.</summary>
    private const float Slot = 300;

    private static readonly SKColor[] Walls = [Colors.Hex("#FFE3B3"), Colors.Hex("#FFD1DC"), Colors.Hex("#CDE8C5"), Colors.Hex("#C9DDF7"), Colors.Hex("#FFF1C1")];

    /// <summary>The panorama from <paramref name="horizon"/> (the top of the far mountains) down to the bottom.</summary>
    public static void Draw(Sketch s, float width, float height, float horizon, ulong seed, Look look)
    {
        var stage = new Stage((int)MathF.Ceiling(width), (int)MathF.Ceiling(height), look);
        var scale = (height - horizon) / 900;
        Mountains(s, width, horizon, scale, seed, look);
        var lake = horizon + 150 * scale;
        Backdrops.Water(s, new Rng(seed ^ 3), stage, lake, lake + 110 * scale, Colors.Hex("#4FA9D8"), Colors.Hex("#9ED6F0"));
        var rng = new Rng(seed ^ 5);
        Backdrops.Hills(s, rng, stage, lake + 110 * scale, 60 * scale, Colors.Hex("#A8DB8C"), 0.1f, haze: 0.25f);
        Village(s, width, lake + 150 * scale, scale * 0.8f, seed, look);
        Backdrops.Hills(s, rng, stage, lake + 300 * scale, 90 * scale, Colors.Hex("#86CC78"), 0.12f);
        Orchard(s, width, lake + 360 * scale, scale, seed, look);
        Backdrops.Hills(s, rng, stage, lake + 520 * scale, 70 * scale, Colors.Hex("#62B86A"), 0.14f);
        Backdrops.Path(s, rng, stage, width / 2 + 60 * scale, lake + 540 * scale, width / 2 - 80 * scale, 180 * scale, 40 * scale, 420 * scale, Colors.Hex("#EBD3A6"), Textures.Grain);
        Backdrops.Tufts(s, rng, stage, lake + 560 * scale, height, (int)(width / 10), Colors.Hex("#4F9A52"));
        Meadow(s, width, lake + 600 * scale, height, scale, seed, look);
    }

    private static void Mountains(Sketch s, float width, float top, float scale, ulong seed, Look look)
    {
        foreach (var (slot, rng) in Slots(width, seed ^ 7))
        {
            var x = slot + rng.Range(-40, 40);
            var peak = top + rng.Range(0, 60) * scale;
            var half = rng.Range(220, 320) * scale;
            var rock = Colors.Mix(Colors.Hex("#9AA8C8"), look.Haze, 0.45f);
            using var m = Shapes.RoundedPolygon([new(x - half, top + 220 * scale), new(x, peak), new(x + half, top + 220 * scale)], 12);
            s.Fill(m, rock, 0.15f);
            Textures.Overlay(s, m, Textures.Streaks, 0.3f, new SKPoint(x, 0));
            s.Shape(Shapes.RoundedPolygon([new(x - half * 0.3f, peak + 60 * scale), new(x, peak), new(x + half * 0.3f, peak + 60 * scale)], 6), Colors.Mix(SKColors.White, look.Haze, 0.25f), 0.05f, outline: false);
        }
    }

    private static void Village(Sketch s, float width, float baseline, float scale, ulong seed, Look look)
    {
        var props = new List<Prop>();
        foreach (var (slot, rng) in Slots(width, seed ^ 11))
        {
            var x = slot + rng.Range(-60, 60);
            var kind = rng.Chance(0.2f) ? OutdoorProps.Windmill : rng.Chance(0.3f) ? BuildingProps.Barn : BuildingProps.House;
            var size = (kind == OutdoorProps.Windmill ? 120 : 95) * scale * rng.Range(0.85f, 1.1f);
            props.Add(new Prop(kind, x, baseline + rng.Range(-10, 20) * scale, size, rng.Pick(Walls), rng.Chance(0.5f), rng.Int(0, 8)));
            props.Add(new Prop(NatureProps.Tree, x + rng.Range(70, 120) * scale, baseline + 10 * scale, 70 * scale, Colors.Hex("#58B368")));
        }

        Paint(s, props, look, 0.25f);
    }

    private static void Orchard(Sketch s, float width, float baseline, float scale, ulong seed, Look look)
    {
        var props = new List<Prop>();
        foreach (var (slot, rng) in Slots(width, seed ^ 13))
        {
            for (var k = 0; k < 2; k++)
            {
                var kind = rng.Chance(0.3f) ? NatureProps.Pine : NatureProps.Tree;
                props.Add(new Prop(kind, slot + (k - 0.5f) * Slot * 0.5f + rng.Range(-30, 30), baseline + rng.Range(0, 40) * scale, rng.Range(110, 140) * scale, rng.Pick(kind.Colors), false, rng.Int(0, 2)));
            }
        }

        Paint(s, props, look, 0.1f);
    }

    /// <summary>The front of the meadow: framing trees at the picture's edges, fences, flowers, a few people strolling.</summary>
    private static void Meadow(Sketch s, float width, float top, float bottom, float scale, ulong seed, Look look)
    {
        var props = new List<Prop>();
        PropKind[] people = [PeopleProps.Walker, PeopleProps.Gardener, PeopleProps.Shopper, PeopleProps.Hiker];
        PropKind[] small = [NatureProps.Flower, NatureProps.Bush, YardProps.Gnome, NatureProps.Mushroom, NatureProps.Flower];
        var middle = width / 2;
        foreach (var (slot, rng) in Slots(width, seed ^ 17))
        {
            // The middle of the portrait column stays open for the screen's buttons.
            var open = MathF.Abs(slot - middle) < 330;
            for (var k = 0; k < 4; k++)
            {
                var kind = rng.Pick(small);
                var y = rng.Range(top, bottom - 20);
                var depth = (y - top) / (bottom - top);
                props.Add(new Prop(kind, slot + rng.Range(-Slot / 2, Slot / 2), y, (60 + 80 * depth) * scale, rng.Pick(kind.Colors), rng.Chance(0.5f), rng.Int(0, 2)));
            }

            if (!open && rng.Chance(0.7f))
            {
                var person = rng.Pick(people);
                props.Add(new Prop(person, slot + rng.Range(-80, 80), top + rng.Range(60, 200) * scale, 90 * scale, rng.Pick(person.Colors), rng.Chance(0.5f), rng.Int(0, 8)) { Variant = rng.Int(0, 8) });
            }

            if (!open)
            {
                var tree = new Prop(NatureProps.Tree, slot + rng.Range(-50, 50), bottom - rng.Range(0, 120) * scale, rng.Range(260, 320) * scale, rng.Pick(NatureProps.Tree.Colors), false, rng.Int(0, 2));
                props.Add(tree);
            }
        }

        Paint(s, props, look, 0);
    }

    private static void Paint(Sketch s, List<Prop> props, Look look, float haze)
    {
        foreach (var prop in props.OrderBy(p => p.Y))
        {
            PropPainter.Draw(s, prop, look, haze);
        }
    }

    /// <summary>The scenery slots across the width, outward from the middle, each with its own generator.</summary>
    private static IEnumerable<(float X, Rng Rng)> Slots(float width, ulong seed)
    {
        var middle = width / 2;
        var count = (int)MathF.Ceiling(width / 2 / Slot) + 1;
        for (var i = -count; i <= count; i++)
        {
            yield return (middle + i * Slot, new Rng(seed + (ulong)(i + 1000) * 0x9E3779B97F4A7C15UL));
        }
    }
}

using ContentForge.Art;
using SkiaSharp;
using static ContentForge.Scenes.AnimalProps;
using static ContentForge.Scenes.BuildingProps;
using static ContentForge.Scenes.CreatureProps;
using static ContentForge.Scenes.HomeProps;
using static ContentForge.Scenes.LandmarkProps;
using static ContentForge.Scenes.NatureProps;
using static ContentForge.Scenes.OutdoorProps;
using static ContentForge.Scenes.ThingProps;
using static ContentForge.Scenes.VehicleProps;

namespace ContentForge.Scenes;

/// <summary>The twelve picture themes, one per collection of the game.</summary>
internal static class Themes
{
    public static readonly Theme Garden = new("garden", (s, r, w, h) =>
    {
        Backdrops.Sky(s, w, h, Palette.SkyTop, Palette.SkyBottom);
        Backdrops.Sun(s, w * r.Range(0.1f, 0.9f), h * 0.13f, 36);
        Backdrops.Clouds(s, r, w, 60, 160, 3, SKColors.White);
        Backdrops.Hills(s, r, w, h, h * 0.4f, 40, Colors.Hex("#7FC86E"));
        Backdrops.TreeLine(s, r, w, h * 0.46f, Colors.Hex("#5FAF6A"));
        Hedge(s, r, w, h * 0.5f);
        Backdrops.Ground(s, w, h, h * 0.56f, Colors.Hex("#8ED16F"));
        Path(s, w, h, Colors.Hex("#EBD3A6"));
        Backdrops.Tufts(s, r, w, h * 0.58f, h, 80, Colors.Hex("#5DA85A"));
    },
    [
        new(0.1f, 0.3f, 100, 6, [Bird, Balloon, Butterfly, Kite]),
        new(0.6f, 0.64f, 240, 1, [House]),
        new(0.56f, 0.72f, 170, 9, [Tree, Bush, Flower, LampPost, Bench, Snail]),
        new(0.74f, 0.98f, 165, 14, [Flower, Mushroom, Cat, Bush, Snail, PotPlant, Bucket, Dog, Duck]),
    ]);

    public static readonly Theme Seaside = new("seaside", (s, r, w, h) =>
    {
        Backdrops.Sky(s, w, h, Palette.SkyTop, Colors.Hex("#E6F7FF"));
        Backdrops.Sun(s, w * r.Range(0.6f, 0.9f), h * 0.14f, 40);
        Backdrops.Clouds(s, r, w, 50, 150, 3, SKColors.White);
        Backdrops.Water(s, r, w, h * 0.36f, h * 0.6f, Colors.Hex("#3FA9D6"), Colors.Hex("#7FD0EE"));
        Island(s, r, w, h * 0.37f);
        Backdrops.Hills(s, r, w, h, h * 0.62f, 18, Colors.Hex("#F3D9A4"));
        Pebbles(s, r, w, h * 0.66f, h, 60, Colors.Hex("#E2C48C"));
    },
    [
        new(0.1f, 0.28f, 100, 6, [Bird, Cloud, Kite]),
        new(0.4f, 0.54f, 160, 6, [SailBoat]),
        new(0.64f, 0.68f, 230, 1, [Lighthouse]),
        new(0.66f, 0.78f, 170, 7, [Umbrella, Palm, Umbrella, Sandcastle]),
        new(0.8f, 0.98f, 140, 14, [Crab, Starfish, Bucket, Umbrella, Rock, BeachBall, Crab]),
    ]);

    public static readonly Theme Kitchen = new("kitchen", (s, r, w, h) =>
    {
        s.Gradient(new SKRect(0, 0, w, h), Colors.Hex("#FFF1D6"), Colors.Hex("#FBE0B8"));
        var windowX = w * 0.5f;
        s.Shape(Shapes.Rect(windowX - 120, 40, 240, 170, 10), Colors.Hex("#BFE6FF"), 0.1f);
        s.Canvas.Save();
        s.Canvas.ClipRect(SKRect.Create(windowX - 120, 40, 240, 170));
        s.Shape(Shapes.Cloud(windowX + r.Range(-70, 70), r.Range(90, 150), r.Range(110, 160)), SKColors.White, 0.08f, outline: false);
        s.Canvas.Restore();
        s.Line(windowX, 40, windowX, 210, SKColors.White, 8);
        s.Line(windowX - 120, 125, windowX + 120, 125, SKColors.White, 8);
        s.Stroke(Shapes.Rect(windowX - 120, 40, 240, 170, 10), Colors.Hex("#C98B5A"), 10);
        s.Shape(Shapes.Rect(-10, h * 0.4f, w + 20, 20, 4), Colors.Hex("#C98B5A"), 0.1f);
        Backdrops.Tiles(s, w, h * 0.43f, h * 0.64f, 45, Colors.Hex("#FFFFFF"), Colors.Hex("#DCEFF7"));
        s.Shape(Shapes.Rect(-10, h * 0.64f, w + 20, 30, 6), Colors.Hex("#E9C99B"), 0.1f);
        s.Gradient(new SKRect(0, h * 0.68f, w, h * 0.86f), Colors.Hex("#D99A66"), Colors.Hex("#B97A4A"));
        for (var x = 20f; x < w; x += 180)
        {
            s.Shape(Shapes.Rect(x, h * 0.71f, 160, h * 0.13f, 8), Colors.Hex("#E2AD7C"), 0.1f);
            s.Shape(Shapes.Rect(x + 65, h * 0.74f, 30, 8, 4), Colors.Hex("#8A5A3C"));
        }

        Backdrops.Tiles(s, w, h * 0.86f, h, 40, Colors.Hex("#F2E2C8"), Colors.Hex("#E6CFAE"));

        Backdrops.Bunting(s, r, w, h * 0.03f, 40, [Palette.Pink, Palette.Gold, Palette.Blue, Palette.Green]);
    },
    [
        new(0.2f, 0.32f, 135, 2, [WallClock, Picture], Right: 0.36f),
        new(0.2f, 0.32f, 135, 2, [WallClock, Picture], Left: 0.64f),
        new(0.39f, 0.4f, 125, 9, [Jar, PotPlant, Cup, Teapot, Bottle]),
        new(0.655f, 0.665f, 150, 11, [Teapot, Cup, Jar, Apple, Melon, PotPlant, Cake, FruitBowl, Bottle]),
        new(0.95f, 0.98f, 150, 5, [Cat, Dog, PotPlant, Bucket, Melon]),
    ]);

    public static readonly Theme Forest = new("forest", (s, r, w, h) =>
    {
        Backdrops.Sky(s, w, h, Colors.Hex("#9ED8F0"), Colors.Hex("#E3F6E8"));
        Backdrops.Clouds(s, r, w, 40, 120, 2, SKColors.White);
        Backdrops.Hills(s, r, w, h, h * 0.34f, 50, Colors.Hex("#6FB98A"));
        Backdrops.TreeLine(s, r, w, h * 0.42f, Colors.Hex("#4E9A6A"), pines: true);
        Backdrops.Hills(s, r, w, h, h * 0.46f, 40, Colors.Hex("#5AA872"));
        Backdrops.TreeLine(s, r, w, h * 0.52f, Colors.Hex("#3F8F5B"), pines: true);
        Backdrops.Ground(s, w, h, h * 0.55f, Colors.Hex("#79BE62"));
        Path(s, w, h, Colors.Hex("#CFA978"));
        Backdrops.Tufts(s, r, w, h * 0.57f, h, 70, Colors.Hex("#4F9A52"));
    },
    [
        new(0.08f, 0.25f, 90, 5, [Bird, Butterfly]),
        new(0.58f, 0.62f, 270, 2, [Pine, Tree]),
        new(0.52f, 0.68f, 190, 10, [Pine, Tree, Bush, Fox, Tent]),
        new(0.72f, 0.98f, 160, 13, [Mushroom, Rock, Snail, Bush, Flower, Log, Fox]),
    ]);

    public static readonly Theme City = new("city", (s, r, w, h) =>
    {
        Backdrops.Sky(s, w, h, Colors.Hex("#8FD0F7"), Colors.Hex("#FFE9D2"));
        Backdrops.Clouds(s, r, w, 40, 110, 2, SKColors.White);
        Backdrops.Skyline(s, r, w, h * 0.45f, Colors.Hex("#A8C3DD"));
        s.Gradient(new SKRect(0, h * 0.45f, w, h * 0.6f), Colors.Hex("#E8DCCB"), Colors.Hex("#D9CAB5"));
        s.Gradient(new SKRect(0, h * 0.72f, w, h), Colors.Hex("#7C828C"), Colors.Hex("#676D77"));
        for (var x = 20f; x < w; x += 120)
        {
            s.Flat(Shapes.Rect(x, h * 0.85f, 60, 8, 3), SKColors.White.WithAlpha(220));
        }

        s.Flat(Shapes.Rect(0, h * 0.7f, w, 14), Colors.Hex("#C9BBA6"));
        Backdrops.Bunting(s, r, w, h * 0.08f, 50, [Palette.Pink, Palette.Gold, Palette.Blue]);
    },
    [
        new(0.12f, 0.24f, 90, 5, [Bird, Balloon, Kite]),
        new(0.57f, 0.6f, 280, 1, [Shop]),
        new(0.55f, 0.6f, 240, 6, [Shop, House, Tree]),
        new(0.64f, 0.7f, 140, 8, [Cat, PotPlant, Bucket, LampPost, Dog, Bench]),
        new(0.8f, 0.97f, 174, 6, [Car, Bus, Car]),
    ]);

    public static readonly Theme Winter = new("winter", (s, r, w, h) =>
    {
        Backdrops.Sky(s, w, h, Colors.Hex("#A9C8F0"), Colors.Hex("#F0F5FF"));
        Backdrops.Hills(s, r, w, h, h * 0.38f, 60, Colors.Hex("#DDE8F7"));
        Backdrops.FarHouses(s, r, w * 0.1f, w * 0.9f, h * 0.42f, Colors.Hex("#E9D6C4"), Colors.Hex("#B8A2C8"), 6);
        Backdrops.TreeLine(s, r, w, h * 0.47f, Colors.Hex("#7FA6A0"), pines: true);
        Backdrops.Hills(s, r, w, h, h * 0.52f, 30, Colors.Hex("#F4F8FF"), 0.06f);
        for (var i = 0; i < 90; i++)
        {
            s.Flat(Shapes.Circle(r.Range(0, w), r.Range(0, h), r.Range(2, 5)), SKColors.White.WithAlpha(200));
        }
    },
    [
        new(0.1f, 0.22f, 90, 4, [Bird, Kite]),
        new(0.58f, 0.62f, 250, 1, [House]),
        new(0.52f, 0.66f, 200, 9, [Pine, House, Igloo, Pine, LampPost]),
        new(0.72f, 0.98f, 170, 12, [Snowman, Pine, Gift, Rock, Igloo, Penguin, Penguin]),
    ]);

    public static readonly Theme Farm = new("farm", (s, r, w, h) =>
    {
        Backdrops.Sky(s, w, h, Palette.SkyTop, Palette.SkyBottom);
        Backdrops.Sun(s, w * r.Range(0.1f, 0.4f), h * 0.15f, 36);
        Backdrops.Clouds(s, r, w, 50, 140, 3, SKColors.White);
        Backdrops.Hills(s, r, w, h, h * 0.4f, 30, Colors.Hex("#E8C96A"));
        Backdrops.FarHouses(s, r, w * 0.05f, w * 0.95f, h * 0.43f, Colors.Hex("#F3E3C3"), Colors.Hex("#D9644A"), 4);
        Backdrops.TreeLine(s, r, w, h * 0.5f, Colors.Hex("#6DB36A"));
        Backdrops.Ground(s, w, h, h * 0.5f, Colors.Hex("#93CF6C"));
        Backdrops.Fence(s, w, h * 0.6f, 34, Colors.Hex("#E8D2B0"));
        Backdrops.Tufts(s, r, w, h * 0.62f, h * 0.93f, 60, Colors.Hex("#5DA85A"));
        for (var x = 20f; x < w; x += 60)
        {
            s.Line(x, h * 0.985f, x, h * 0.93f, Colors.Hex("#B08A5A"), 7);
        }

        s.Line(0, h * 0.945f, w, h * 0.945f, Colors.Hex("#B08A5A"), 6);
    },
    [
        new(0.1f, 0.26f, 90, 5, [Bird, Kite, Butterfly]),
        new(0.56f, 0.6f, 205, 1, [Windmill]),
        new(0.5f, 0.62f, 220, 5, [Barn, Tree, House]),
        new(0.66f, 0.92f, 160, 14, [Cow, Sheep, Chicken, Chicken, Bush, Bucket, HayBale, Pumpkin, Duck, Dog]),
    ]);

    public static readonly Theme Space = new("space", (s, r, w, h) =>
    {
        s.Gradient(new SKRect(0, 0, w, h), Colors.Hex("#1B1F4B"), Colors.Hex("#4A3A84"));
        Backdrops.Stars(s, r, w, h * 0.8f, 120);
        s.Glow(w * 0.7f, h * 0.3f, 260, Colors.Hex("#9B7BEA").WithAlpha(70));
        BigPlanet(s, r, w, h);
        Backdrops.Hills(s, r, w, h, h * 0.72f, 40, Colors.Hex("#B8A6D9"));
        for (var i = 0; i < 7; i++)
        {
            s.Flat(Shapes.Ellipse(r.Range(0, w), r.Range(h * 0.78f, h * 0.98f), r.Range(20, 44), r.Range(6, 12)), Colors.Hex("#9987C4"));
        }
    },
    [
        new(0.12f, 0.6f, 150, 11, [Planet, Rocket, Twinkle, Planet, Moon, Ufo, Ufo]),
        new(0.74f, 0.78f, 260, 1, [Rocket]),
        new(0.76f, 0.98f, 160, 11, [Rock, Tent, Rocket, Gift, Astronaut]),
    ]);

    public static readonly Theme Market = new("market", (s, r, w, h) =>
    {
        Backdrops.Sky(s, w, h, Colors.Hex("#8FD0F7"), Colors.Hex("#FFF1DC"));
        Backdrops.Clouds(s, r, w, 40, 110, 2, SKColors.White);
        Backdrops.Skyline(s, r, w, h * 0.42f, Colors.Hex("#E3C3A3"));
        s.Gradient(new SKRect(0, h * 0.42f, w, h), Colors.Hex("#E6D3B8"), Colors.Hex("#CDB18E"));
        for (var y = h * 0.46f; y < h; y += 38)
        {
            s.Line(0, y, w, y, Colors.Hex("#C2A37E"), 2);
        }

        Backdrops.Bunting(s, r, w, h * 0.3f, 36, [Palette.Wrong, Palette.Gold, Palette.Green, Palette.Blue]);
    },
    [
        new(0.06f, 0.2f, 90, 4, [Bird, Balloon, Kite]),
        new(0.6f, 0.64f, 280, 1, [Stall]),
        new(0.58f, 0.66f, 220, 6, [Stall, Stall, Tree]),
        new(0.74f, 0.98f, 140, 14, [Apple, Melon, Jar, Cat, Bucket, PotPlant, Gift, Crate, Barrel, Dog, FruitBowl]),
    ]);

    public static readonly Theme Harbour = new("harbour", (s, r, w, h) =>
    {
        Backdrops.Sky(s, w, h, Colors.Hex("#86C7EF"), Colors.Hex("#FDEBD3"));
        Backdrops.Clouds(s, r, w, 40, 130, 3, SKColors.White);
        Backdrops.Hills(s, r, w, h, h * 0.3f, 40, Colors.Hex("#8CBF8A"));
        Backdrops.FarHouses(s, r, w * 0.05f, w * 0.95f, h * 0.3f, Colors.Hex("#F6E7D2"), Colors.Hex("#D9644A"), 7);
        Backdrops.Water(s, r, w, h * 0.32f, h * 0.74f, Colors.Hex("#2F8FC2"), Colors.Hex("#6BC1E6"));
        s.Shape(Shapes.Rect(-10, h * 0.74f, w + 20, h * 0.3f, 0), Colors.Hex("#B98A5C"), 0.15f);
        for (var x = 0f; x < w; x += 90)
        {
            s.Line(x, h * 0.74f, x, h, Colors.Hex("#8A5A3C"), 3);
        }
    },
    [
        new(0.08f, 0.22f, 90, 5, [Bird, Kite]),
        new(0.32f, 0.36f, 210, 6, [House, Lighthouse, Shop]),
        new(0.46f, 0.72f, 180, 8, [SailBoat, Fish, SailBoat, Duck]),
        new(0.84f, 0.98f, 125, 12, [Crab, Bucket, Cat, Starfish, Rock, Crate, Barrel, Dog]),
    ]);

    public static readonly Theme Desert = new("desert", (s, r, w, h) =>
    {
        Backdrops.Sky(s, w, h, Colors.Hex("#FFB36B"), Colors.Hex("#FFE9B8"));
        Backdrops.Sun(s, w * r.Range(0.2f, 0.8f), h * 0.2f, 50);
        Backdrops.Hills(s, r, w, h, h * 0.45f, 60, Colors.Hex("#F0B66E"));
        Backdrops.Hills(s, r, w, h, h * 0.58f, 40, Colors.Hex("#F5C986"));
        Backdrops.Hills(s, r, w, h, h * 0.74f, 30, Colors.Hex("#F8D79D"), 0.08f);
        Pebbles(s, r, w, h * 0.76f, h, 50, Colors.Hex("#E7BE7E"));
    },
    [
        new(0.1f, 0.3f, 90, 5, [Bird, Balloon, Kite]),
        new(0.56f, 0.6f, 280, 1, [Pyramid]),
        new(0.56f, 0.72f, 185, 8, [Cactus, Palm, Tent, Camel]),
        new(0.76f, 0.98f, 160, 12, [Cactus, Rock, Snail, Jar, Rock, Camel, Pyramid]),
    ]);

    public static readonly Theme Festival = new("festival", (s, r, w, h) =>
    {
        s.Gradient(new SKRect(0, 0, w, h), Colors.Hex("#2C2C6C"), Colors.Hex("#8E4E8C"));
        Backdrops.Stars(s, r, w, h * 0.5f, 70);
        for (var i = 0; i < 3; i++)
        {
            var cx = r.Range(100, w - 100);
            var cy = r.Range(60, 180);
            var color = r.Pick(new[] { Palette.Gold, Palette.Pink, Colors.Hex("#7EE0FF") });
            for (var k = 0; k < 12; k++)
            {
                var a = k * MathF.PI / 6;
                s.Line(cx + 12 * MathF.Cos(a), cy + 12 * MathF.Sin(a), cx + 46 * MathF.Cos(a), cy + 46 * MathF.Sin(a), color.WithAlpha(170), 3);
            }
        }

        Backdrops.Hills(s, r, w, h, h * 0.6f, 30, Colors.Hex("#4E8C5E"));
        s.Line(Shapes.Curve([new(-10, h * 0.3f), new(w * 0.25f, h * 0.38f), new(w * 0.5f, h * 0.3f), new(w * 0.75f, h * 0.38f), new(w + 10, h * 0.3f)]), Colors.Hex("#3B2F2A"), 2);
    },
    [
        new(0.2f, 0.34f, 110, 8, [Lantern]),
        new(0.6f, 0.64f, 200, 1, [FerrisWheel]),
        new(0.62f, 0.72f, 210, 6, [Stall, Tent, Tree]),
        new(0.76f, 0.98f, 140, 13, [Gift, Balloon, Cat, Lantern, Apple, Bucket, Dog, LampPost]),
    ]);

    public static readonly IReadOnlyList<Theme> All = [Garden, Seaside, Kitchen, Forest, City, Winter, Farm, Space, Market, Harbour, Desert, Festival];

    public static Theme ByName(string name) =>
        All.FirstOrDefault(t => t.Name == name) ?? throw new KeyNotFoundException($"No theme \"{name}\".");

    /// <summary>A small island with a few palms far out on the water.</summary>
    private static void Island(Sketch s, Rng r, int w, float y)
    {
        var x = r.Range(w * 0.15f, w * 0.85f);
        s.Flat(Shapes.Ellipse(x, y + 6, 90, 16), Colors.Hex("#E9D3A0"));
        s.Flat(Shapes.Ellipse(x - 10, y - 4, 60, 22), Colors.Hex("#7FBF7A"));
        s.Flat(Shapes.Ellipse(x + 40, y - 14, 24, 12), Colors.Hex("#6DAF6A"));
    }

    /// <summary>Little stones and shells strewn over sand.</summary>
    private static void Pebbles(Sketch s, Rng r, int w, float top, float bottom, int count, SKColor color)
    {
        for (var i = 0; i < count; i++)
        {
            var y = r.Range(top, bottom);
            var size = 2 + 5 * (y - top) / Math.Max(1, bottom - top);
            s.Flat(Shapes.Ellipse(r.Range(0, w), y, size * 1.4f, size), Colors.Mix(color, Colors.Darker(color, 0.3f), r.Next()));
        }
    }

    /// <summary>A huge ringed planet low in the sky behind everything.</summary>
    private static void BigPlanet(Sketch s, Rng r, int w, int h)
    {
        var x = r.Range(w * 0.15f, w * 0.85f);
        var y = h * 0.62f;
        s.Flat(Shapes.Circle(x, y, 150), Colors.Hex("#6B5AA8"));
        s.Flat(Shapes.Circle(x - 40, y - 40, 90), Colors.Hex("#7C6BB8"));
        using var ring = Shapes.Ellipse(x, y, 240, 38);
        s.Stroke(ring, Colors.Hex("#8E7CC8"), 10);
    }

    private static void Hedge(Sketch s, Rng r, int w, float y)
    {
        var points = new List<SKPoint>();
        for (var x = -40f; x <= w + 40; x += 45)
        {
            points.Add(new SKPoint(x, y - r.Range(18, 34)));
        }

        using var top = Shapes.Curve(points, 0.25f);
        using var b = new SKPathBuilder();
        b.AddPath(top);
        b.LineTo(w + 40, y + 30);
        b.LineTo(-40, y + 30);
        b.Close();
        s.Shape(b.Detach(), Colors.Hex("#4FA865"), 0.2f);
    }

    private static void Path(Sketch s, int w, int h, SKColor color)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(w * 0.46f, h * 0.56f);
        b.CubicTo(w * 0.4f, h * 0.7f, w * 0.62f, h * 0.8f, w * 0.52f, h + 5);
        b.LineTo(w * 0.78f, h + 5);
        b.CubicTo(w * 0.82f, h * 0.8f, w * 0.54f, h * 0.7f, w * 0.54f, h * 0.56f);
        b.Close();
        s.Shape(b.Detach(), color, 0.08f, outline: false);
    }
}

using ContentForge.Art;
using SkiaSharp;
using static ContentForge.Scenes.AnimalProps;
using static ContentForge.Scenes.BuildingProps;
using static ContentForge.Scenes.NatureProps;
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
        Backdrops.Hills(s, r, w, h, h * 0.42f, 40, Colors.Hex("#7FC86E"));
        Hedge(s, r, w, h * 0.5f);
        Backdrops.Ground(s, w, h, h * 0.56f, Colors.Hex("#8ED16F"));
        Path(s, w, h, Colors.Hex("#EBD3A6"));
    },
    [
        new(0.13f, 0.3f, 102, 5, [Bird, Balloon]),
        new(0.56f, 0.72f, 174, 8, [Tree, Bush, Flower, House, Snail]),
        new(0.74f, 0.98f, 160, 11, [Flower, Mushroom, Cat, Bush, Snail, PotPlant, Bucket]),
    ]);

    public static readonly Theme Seaside = new("seaside", (s, r, w, h) =>
    {
        Backdrops.Sky(s, w, h, Palette.SkyTop, Colors.Hex("#E6F7FF"));
        Backdrops.Sun(s, w * r.Range(0.6f, 0.9f), h * 0.14f, 40);
        Backdrops.Clouds(s, r, w, 50, 150, 3, SKColors.White);
        Backdrops.Water(s, r, w, h * 0.36f, h * 0.6f, Colors.Hex("#3FA9D6"), Colors.Hex("#7FD0EE"));
        Backdrops.Hills(s, r, w, h, h * 0.62f, 18, Colors.Hex("#F3D9A4"));
    },
    [
        new(0.12f, 0.28f, 102, 5, [Bird, Cloud]),
        new(0.4f, 0.52f, 160, 5, [SailBoat]),
        new(0.66f, 0.78f, 174, 6, [Umbrella, Palm, Lighthouse]),
        new(0.8f, 0.98f, 130, 11, [Crab, Starfish, Bucket, Umbrella, Rock]),
    ]);

    public static readonly Theme Kitchen = new("kitchen", (s, r, w, h) =>
    {
        s.Gradient(new SKRect(0, 0, w, h), Colors.Hex("#FFF1D6"), Colors.Hex("#FBE0B8"));
        var windowX = w * r.Range(0.2f, 0.8f);
        s.Shape(Shapes.Rect(windowX - 120, 40, 240, 170, 10), Colors.Hex("#BFE6FF"), 0.1f);
        Backdrops.Clouds(s, r, (int)windowX + 80, 90, 150, 1, SKColors.White);
        s.Line(windowX, 40, windowX, 210, SKColors.White, 8);
        s.Line(windowX - 120, 125, windowX + 120, 125, SKColors.White, 8);
        s.Stroke(Shapes.Rect(windowX - 120, 40, 240, 170, 10), Colors.Hex("#C98B5A"), 10);
        s.Shape(Shapes.Rect(-10, h * 0.4f, w + 20, 20, 4), Colors.Hex("#C98B5A"), 0.1f);
        Backdrops.Tiles(s, w, h * 0.43f, h * 0.64f, 45, Colors.Hex("#FFFFFF"), Colors.Hex("#DCEFF7"));
        s.Shape(Shapes.Rect(-10, h * 0.64f, w + 20, 30, 6), Colors.Hex("#E9C99B"), 0.1f);
        s.Gradient(new SKRect(0, h * 0.68f, w, h), Colors.Hex("#D99A66"), Colors.Hex("#B97A4A"));
        for (var x = 60f; x < w; x += 240)
        {
            s.Shape(Shapes.Rect(x, h * 0.73f, 200, h * 0.24f, 8), Colors.Hex("#E2AD7C"), 0.1f);
            s.Shape(Shapes.Rect(x + 85, h * 0.78f, 30, 8, 4), Colors.Hex("#8A5A3C"));
        }
    },
    [
        new(0.39f, 0.4f, 123, 7, [Jar, PotPlant, Cup, Teapot]),
        new(0.655f, 0.665f, 138, 9, [Teapot, Cup, Jar, Apple, Melon, PotPlant]),
    ]);

    public static readonly Theme Forest = new("forest", (s, r, w, h) =>
    {
        Backdrops.Sky(s, w, h, Colors.Hex("#9ED8F0"), Colors.Hex("#E3F6E8"));
        Backdrops.Clouds(s, r, w, 40, 120, 2, SKColors.White);
        Backdrops.Hills(s, r, w, h, h * 0.34f, 50, Colors.Hex("#6FB98A"));
        Backdrops.Hills(s, r, w, h, h * 0.46f, 40, Colors.Hex("#5AA872"));
        Backdrops.Ground(s, w, h, h * 0.55f, Colors.Hex("#79BE62"));
        Path(s, w, h, Colors.Hex("#CFA978"));
    },
    [
        new(0.1f, 0.25f, 87, 4, [Bird]),
        new(0.5f, 0.66f, 203, 10, [Pine, Tree, Pine, Bush]),
        new(0.72f, 0.98f, 160, 10, [Mushroom, Rock, Snail, Bush, Flower, Tent]),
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
    },
    [
        new(0.1f, 0.22f, 87, 4, [Bird, Balloon]),
        new(0.56f, 0.6f, 254, 7, [Shop, House, Tree]),
        new(0.66f, 0.7f, 130, 5, [Cat, PotPlant, Bucket]),
        new(0.8f, 0.96f, 174, 6, [Car, Bus, Car]),
    ]);

    public static readonly Theme Winter = new("winter", (s, r, w, h) =>
    {
        Backdrops.Sky(s, w, h, Colors.Hex("#A9C8F0"), Colors.Hex("#F0F5FF"));
        Backdrops.Hills(s, r, w, h, h * 0.38f, 60, Colors.Hex("#DDE8F7"));
        Backdrops.Hills(s, r, w, h, h * 0.52f, 30, Colors.Hex("#F4F8FF"), 0.06f);
        for (var i = 0; i < 60; i++)
        {
            s.Flat(Shapes.Circle(r.Range(0, w), r.Range(0, h), r.Range(2, 5)), SKColors.White.WithAlpha(200));
        }
    },
    [
        new(0.1f, 0.22f, 87, 4, [Bird]),
        new(0.52f, 0.66f, 203, 8, [Pine, House, Igloo, Pine]),
        new(0.72f, 0.98f, 174, 9, [Snowman, Pine, Gift, Rock, Igloo]),
    ]);

    public static readonly Theme Farm = new("farm", (s, r, w, h) =>
    {
        Backdrops.Sky(s, w, h, Palette.SkyTop, Palette.SkyBottom);
        Backdrops.Sun(s, w * r.Range(0.1f, 0.4f), h * 0.15f, 36);
        Backdrops.Clouds(s, r, w, 50, 140, 3, SKColors.White);
        Backdrops.Hills(s, r, w, h, h * 0.4f, 30, Colors.Hex("#E8C96A"));
        Backdrops.Ground(s, w, h, h * 0.5f, Colors.Hex("#93CF6C"));
        for (var x = 20f; x < w; x += 60)
        {
            s.Line(x, h * 0.985f, x, h * 0.93f, Colors.Hex("#B08A5A"), 7);
        }

        s.Line(0, h * 0.945f, w, h * 0.945f, Colors.Hex("#B08A5A"), 6);
    },
    [
        new(0.12f, 0.26f, 87, 4, [Bird]),
        new(0.5f, 0.62f, 232, 5, [Barn, Tree, House]),
        new(0.68f, 0.92f, 160, 11, [Cow, Sheep, Chicken, Chicken, Bush, Bucket]),
    ]);

    public static readonly Theme Space = new("space", (s, r, w, h) =>
    {
        s.Gradient(new SKRect(0, 0, w, h), Colors.Hex("#1B1F4B"), Colors.Hex("#4A3A84"));
        Backdrops.Stars(s, r, w, h * 0.8f, 120);
        s.Glow(w * 0.7f, h * 0.3f, 260, Colors.Hex("#9B7BEA").WithAlpha(70));
        Backdrops.Hills(s, r, w, h, h * 0.72f, 40, Colors.Hex("#B8A6D9"));
        for (var i = 0; i < 7; i++)
        {
            s.Flat(Shapes.Ellipse(r.Range(0, w), r.Range(h * 0.78f, h * 0.98f), r.Range(20, 44), r.Range(6, 12)), Colors.Hex("#9987C4"));
        }
    },
    [
        new(0.12f, 0.6f, 160, 9, [Planet, Rocket, Twinkle, Planet, Moon]),
        new(0.8f, 0.98f, 160, 7, [Rock, Tent, Rocket, Gift]),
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
    },
    [
        new(0.08f, 0.2f, 87, 4, [Bird, Balloon]),
        new(0.6f, 0.66f, 232, 6, [Stall, Stall, Tree]),
        new(0.76f, 0.98f, 130, 11, [Apple, Melon, Jar, Cat, Bucket, PotPlant, Gift]),
    ]);

    public static readonly Theme Harbour = new("harbour", (s, r, w, h) =>
    {
        Backdrops.Sky(s, w, h, Colors.Hex("#86C7EF"), Colors.Hex("#FDEBD3"));
        Backdrops.Clouds(s, r, w, 40, 130, 3, SKColors.White);
        Backdrops.Hills(s, r, w, h, h * 0.3f, 40, Colors.Hex("#8CBF8A"));
        Backdrops.Water(s, r, w, h * 0.32f, h * 0.74f, Colors.Hex("#2F8FC2"), Colors.Hex("#6BC1E6"));
        s.Shape(Shapes.Rect(-10, h * 0.74f, w + 20, h * 0.3f, 0), Colors.Hex("#B98A5C"), 0.15f);
        for (var x = 0f; x < w; x += 90)
        {
            s.Line(x, h * 0.74f, x, h, Colors.Hex("#8A5A3C"), 3);
        }
    },
    [
        new(0.1f, 0.24f, 87, 5, [Bird]),
        new(0.32f, 0.36f, 218, 5, [House, Lighthouse, Shop]),
        new(0.48f, 0.7f, 188, 7, [SailBoat, Fish]),
        new(0.84f, 0.98f, 116, 9, [Crab, Bucket, Cat, Starfish, Rock]),
    ]);

    public static readonly Theme Desert = new("desert", (s, r, w, h) =>
    {
        Backdrops.Sky(s, w, h, Colors.Hex("#FFB36B"), Colors.Hex("#FFE9B8"));
        Backdrops.Sun(s, w * r.Range(0.2f, 0.8f), h * 0.2f, 50);
        Backdrops.Hills(s, r, w, h, h * 0.45f, 60, Colors.Hex("#F0B66E"));
        Backdrops.Hills(s, r, w, h, h * 0.58f, 40, Colors.Hex("#F5C986"));
        Backdrops.Hills(s, r, w, h, h * 0.74f, 30, Colors.Hex("#F8D79D"), 0.08f);
    },
    [
        new(0.12f, 0.3f, 87, 4, [Bird, Balloon]),
        new(0.56f, 0.72f, 188, 7, [Cactus, Palm, Tent]),
        new(0.78f, 0.98f, 160, 9, [Cactus, Rock, Snail, Jar, Rock]),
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
        new(0.22f, 0.34f, 116, 7, [Lantern]),
        new(0.62f, 0.72f, 218, 6, [Stall, Tent, Tree]),
        new(0.76f, 0.98f, 138, 10, [Gift, Balloon, Cat, Lantern, Apple, Bucket]),
    ]);

    public static readonly IReadOnlyList<Theme> All = [Garden, Seaside, Kitchen, Forest, City, Winter, Farm, Space, Market, Harbour, Desert, Festival];

    public static Theme ByName(string name) =>
        All.FirstOrDefault(t => t.Name == name) ?? throw new KeyNotFoundException($"No theme \"{name}\".");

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

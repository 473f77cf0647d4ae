using ContentForge.Art;
using ContentForge.Scenes;
using SkiaSharp;

namespace ContentForge.Journey;

/// <summary>
/// A journey stage's picture: a reward, grander than a level's. One of the theme's layouts at golden hour,
/// dusk or by night, its landmark (a lighthouse, a windmill, a pyramid, a ferris wheel...) raised large in the middle, and over
/// it all a bloom of the sun's light and a vignette that draws the eye to the landmark. Special levels take the
/// reward's hour and its bloom and vignette too, so a collection picture looks like one.
/// </summary>
internal static class GrandScene
{
    /// <summary>The landmark each theme's reward shows; a kitchen has none and keeps its own layout.</summary>
    private static readonly Dictionary<string, PropKind> Landmarks = new(StringComparer.Ordinal)
    {
        ["garden"] = BuildingProps.House, ["seaside"] = BuildingProps.Lighthouse, ["forest"] = NatureProps.Pine,
        ["city"] = BuildingProps.Shop, ["winter"] = BuildingProps.Igloo, ["farm"] = OutdoorProps.Windmill,
        ["space"] = VehicleProps.Rocket, ["market"] = BuildingProps.Stall, ["harbour"] = BuildingProps.Lighthouse,
        ["desert"] = LandmarkProps.Pyramid, ["festival"] = LandmarkProps.FerrisWheel,
    };

    /// <summary>Themes whose reward is at its best by night, lights lit.</summary>
    private static readonly HashSet<string> NightThemes = ["city", "festival", "harbour", "market", "winter"];

    /// <summary>
    /// The picture of each journey place, so that it shows what its name says: theme, layout (its index in the
    /// theme), hour and season. A stage the table does not name takes a theme in turn.
    /// </summary>
    private static readonly Dictionary<string, (string Theme, int Layout, TimeOfDay Time, Season Season)> Places = new(StringComparer.Ordinal)
    {
        ["journey_01"] = ("garden", 0, TimeOfDay.Noon, Season.Summer), // Sunny Meadow
        ["journey_02"] = ("farm", 1, TimeOfDay.Golden, Season.Summer), // Old Windmill
        ["journey_03"] = ("garden", 2, TimeOfDay.Morning, Season.Spring), // Cherry Orchard
        ["journey_04"] = ("harbour", 3, TimeOfDay.Golden, Season.Summer), // Lighthouse Point
        ["journey_05"] = ("harbour", 0, TimeOfDay.Morning, Season.Summer), // Fishing Village
        ["journey_06"] = ("forest", 1, TimeOfDay.Morning, Season.Autumn), // Misty Lake
        ["journey_07"] = ("forest", 2, TimeOfDay.Golden, Season.Summer), // Pine Ridge
        ["journey_08"] = ("winter", 1, TimeOfDay.Dusk, Season.Winter), // Crystal Cave
        ["journey_09"] = ("desert", 2, TimeOfDay.Golden, Season.Summer), // Canyon Trail
        ["journey_10"] = ("desert", 1, TimeOfDay.Noon, Season.Summer), // Desert Oasis
        ["journey_11"] = ("forest", 3, TimeOfDay.Noon, Season.Spring), // Bamboo Grove
        ["journey_12"] = ("garden", 3, TimeOfDay.Golden, Season.Summer), // Tea Terraces
        ["journey_13"] = ("seaside", 1, TimeOfDay.Noon, Season.Summer), // Coral Reef
        ["journey_14"] = ("seaside", 0, TimeOfDay.Dusk, Season.Summer), // Volcano Island
        ["journey_15"] = ("winter", 3, TimeOfDay.Night, Season.Winter), // Northern Lights
        ["journey_16"] = ("winter", 0, TimeOfDay.Night, Season.Winter), // Ice Palace
        ["journey_17"] = ("city", 3, TimeOfDay.Golden, Season.Summer), // Sky Bridge
        ["journey_18"] = ("city", 1, TimeOfDay.Morning, Season.Summer), // Cloud Castle
        ["journey_19"] = ("space", 2, TimeOfDay.Noon, Season.Summer), // Starlit Observatory
        ["journey_20"] = ("space", 0, TimeOfDay.Noon, Season.Summer), // Moon Garden
        ["journey_21"] = ("forest", 0, TimeOfDay.Morning, Season.Summer), // Rainbow Falls
        ["journey_22"] = ("desert", 0, TimeOfDay.Golden, Season.Summer), // Golden Temple
        ["journey_23"] = ("winter", 2, TimeOfDay.Night, Season.Winter), // Aurora Peak
        ["journey_24"] = ("festival", 0, TimeOfDay.Dusk, Season.Summer), // Harvest Fair
    };

    public static Scene Compose(string id, int stage, int width, int height, ulong seed)
    {
        var rng = new Rng(seed);
        var sunSide = stage % 2 == 0 ? -0.7f : 0.7f;
        Theme theme;
        Scene scene;
        Look look;
        if (Places.TryGetValue(id, out var place))
        {
            theme = Themes.ByName(place.Theme);
            scene = SceneComposer.Compose(theme, width, height, rng.Fork("scene"), place.Layout, 40);
            look = new Look(place.Time, place.Season, sunSide);
            if (scene.Look.Season == Season.Summer && place.Season != Season.Summer)
            {
                // Composed in summer colours (the season that changes nothing); the place's season turns its plants.
                scene = scene with { Props = [.. scene.Props.Select(p => p.Kind.Foliage ? p with { Color = look.Seasoned(p.Color) } : p)] };
            }
        }
        else
        {
            theme = Themes.All[stage * 5 % Themes.All.Count];
            scene = SceneComposer.Compose(theme, width, height, rng.Fork("scene"), stage, 40);
            look = scene.Look with { Time = HourOf(theme, stage), SunSide = sunSide };
        }

        if (!Landmarks.TryGetValue(theme.Name, out var kind))
        {
            return scene with { Look = look, Finish = BloomAndVignette };
        }

        var landmark = Landmark(kind, scene, width, height, rng);
        var props = scene.Props.Where(p => p.Kind.Clutter || !p.Kind.Grounded || SceneComposer.Overlap(p.Bounds, landmark.Bounds) < 0.2f).Append(landmark).ToList();
        return scene with { Look = look, Props = props, Finish = BloomAndVignette };
    }

    /// <summary>A special level's picture: its scene in a reward's hour, with the bloom and the vignette.</summary>
    public static Scene Showcase(Scene scene, int position) => scene with
    {
        Look = scene.Look with { Time = HourOf(scene.Theme, position) },
        Finish = BloomAndVignette,
    };

    /// <summary>
    /// The bloom of light from the sun's side and the vignette, drawn over the finished scene; both change each
    /// pixel by its place alone, so the two boards of a level stay alike outside their differences.
    /// </summary>
    public static void BloomAndVignette(Sketch s, Scene scene)
    {
        var w = scene.Width;
        var h = scene.Height;
        var sunX = w * (0.5f + scene.Look.SunSide * 0.38f);
        using (var bloom = new SKPaint
        {
            BlendMode = SKBlendMode.Screen,
            Shader = SKShader.CreateRadialGradient(new SKPoint(sunX, h * 0.25f), w * 0.7f, [scene.Look.SunColor.WithAlpha(scene.Look.Night ? (byte)30 : (byte)90), scene.Look.SunColor.WithAlpha(0)], SKShaderTileMode.Clamp),
        })
        {
            s.Canvas.DrawRect(0, 0, w, h, bloom);
        }

        using var vignette = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.55f), w * 0.75f, [SKColors.Transparent, SKColors.Transparent, new SKColor(30, 20, 40, 120)], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        };
        s.Canvas.DrawRect(0, 0, w, h, vignette);
    }

    private static TimeOfDay HourOf(Theme theme, int stage)
    {
        if (theme.Name == "space")
        {
            return TimeOfDay.Noon;
        }

        if (NightThemes.Contains(theme.Name) && stage % 2 == 1)
        {
            return theme.Name == "festival" ? TimeOfDay.Dusk : TimeOfDay.Night;
        }

        return stage % 3 == 2 ? TimeOfDay.Dusk : TimeOfDay.Golden;
    }

    /// <summary>The landmark, about half the picture's height, in the middle of the ground.</summary>
    private static Prop Landmark(PropKind kind, Scene scene, int width, int height, Rng rng)
    {
        var y = height * Math.Min(0.86f, scene.Layout.Horizon + (1 - scene.Layout.Horizon) * 0.4f);
        var size = 100 * height * 0.5f / kind.Height;
        var x = width * rng.Range(0.4f, 0.6f);
        return SceneComposer.Make(kind, x, y, 1, rng) with { Size = size };
    }
}

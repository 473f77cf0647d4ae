using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>The hour a picture is set at, which fixes its sky, its light and its colour grade.</summary>
internal enum TimeOfDay
{
    Morning,
    Noon,
    Golden,
    Dusk,
    Night,
}

/// <summary>The season a picture is set in, which colours its plants.</summary>
internal enum Season
{
    Spring,
    Summer,
    Autumn,
    Winter,
}

/// <summary>
/// The grade of one picture: the hour and the season, and the side the sun shines from (−1 far left to 1 far
/// right). Everything lit in the picture takes its light from here, so shading, shadows and rims agree.
/// </summary>
internal sealed record Look(TimeOfDay Time, Season Season, float SunSide)
{
    public static readonly Look Plain = new(TimeOfDay.Noon, Season.Summer, 0.5f);

    public bool Night => Time == TimeOfDay.Night;

    /// <summary>The sky's colours from its top to the horizon, before the grade.</summary>
    public (SKColor Top, SKColor Bottom) Sky => Time switch
    {
        TimeOfDay.Morning => (Colors.Hex("#8FCFF3"), Colors.Hex("#FFE6D2")),
        TimeOfDay.Golden => (Colors.Hex("#7DB4E6"), Colors.Hex("#FFD08A")),
        TimeOfDay.Dusk => (Colors.Hex("#6F7FC8"), Colors.Hex("#FFB08A")),
        TimeOfDay.Night => (Colors.Hex("#1E2A6E"), Colors.Hex("#4A4E9A")),
        _ => (Palette.SkyTop, Palette.SkyBottom),
    };

    /// <summary>How high the sun (or the moon at night) stands, as a share of the sky's depth.</summary>
    public float SunHeight => Time switch
    {
        TimeOfDay.Morning => 0.55f,
        TimeOfDay.Golden => 0.7f,
        TimeOfDay.Dusk => 0.9f,
        TimeOfDay.Night => 0.25f,
        _ => 0.25f,
    };

    public SKColor SunColor => Time switch
    {
        TimeOfDay.Golden => Colors.Hex("#FFB648"),
        TimeOfDay.Dusk => Colors.Hex("#FF8A5C"),
        TimeOfDay.Night => Colors.Hex("#FFF4C8"),
        _ => Colors.Hex("#FFD24A"),
    };

    /// <summary>The light that catches the sunny side of things.</summary>
    public SKColor RimColor => Time switch
    {
        TimeOfDay.Golden => Colors.Hex("#FFE2A0"),
        TimeOfDay.Dusk => Colors.Hex("#FFC2A0"),
        TimeOfDay.Night => Colors.Hex("#B8C8FF"),
        _ => Colors.Hex("#FFFBEA"),
    };

    /// <summary>The colour distant things fade towards.</summary>
    public SKColor Haze => Time switch
    {
        TimeOfDay.Morning => Colors.Hex("#E6F0FA"),
        TimeOfDay.Golden => Colors.Hex("#FFE2B8"),
        TimeOfDay.Dusk => Colors.Hex("#D6A6C8"),
        TimeOfDay.Night => Colors.Hex("#3A4486"),
        _ => Colors.Hex("#DDEFFC"),
    };

    /// <summary>How long shadows fall, relative to the height of what casts them.</summary>
    public float ShadowLength => Time switch
    {
        TimeOfDay.Noon => 0.1f,
        TimeOfDay.Morning => 0.22f,
        TimeOfDay.Night => 0.08f,
        _ => 0.3f,
    };

    public byte ShadowAlpha => Night ? (byte)40 : Time == TimeOfDay.Dusk ? (byte)52 : (byte)64;

    /// <summary>The colour matrix of the hour over the whole picture (4 × 5, offsets in 0–255).</summary>
    public float[] Matrix => Time switch
    {
        TimeOfDay.Morning => Grade(0.99f, 1.0f, 1.04f, 4, 4, 8),
        TimeOfDay.Golden => Grade(1.05f, 0.96f, 0.82f, 10, 3, -4),
        TimeOfDay.Dusk => Grade(0.96f, 0.88f, 0.92f, 12, 2, 10),
        TimeOfDay.Night => Grade(0.64f, 0.68f, 0.84f, 4, 8, 26),
        _ => Grade(1, 1, 1, 0, 0, 0),
    };

    /// <summary>
    /// A plant's colour in this season: greens turn fresh in spring, amber in autumn, frosted in winter;
    /// <paramref name="strength"/> below 1 turns them part of the way (grass turns less than leaves).
    /// </summary>
    public SKColor Seasoned(SKColor color, float strength = 1)
    {
        var turned = Turned(color);
        return strength >= 1 ? turned : Colors.Mix(color, turned, strength);
    }

    private SKColor Turned(SKColor color)
    {
        if (Season == Season.Summer)
        {
            return color;
        }

        color.ToHsl(out var h, out var s, out var l);
        if (h < 60 || h > 175 || s < 12)
        {
            return color;
        }

        var turn = (h - 60) / 115;
        return Season switch
        {
            Season.Spring => SKColor.FromHsl(h - 12 * (1 - turn), Math.Min(100, s + 6), Math.Min(92, l + 6), color.Alpha),
            Season.Autumn => SKColor.FromHsl(18 + 30 * turn, Math.Min(100, s * 1.1f + 8), Math.Max(20, l - 2), color.Alpha),
            _ => SKColor.FromHsl(h, s * 0.35f, Math.Min(94, l + 14), color.Alpha),
        };
    }

    private static float[] Grade(float r, float g, float b, float dr, float dg, float db) =>
    [
        r, 0, 0, 0, dr / 255,
        0, g, 0, 0, dg / 255,
        0, 0, b, 0, db / 255,
        0, 0, 0, 1, 0,
    ];
}

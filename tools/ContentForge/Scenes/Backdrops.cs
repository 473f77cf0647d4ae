/*
 * Paints the layers of a background straight onto a Sketch, where later calls cover earlier ones,
 * so a scene has to call them from far to near. Stage supplies the picture's size and the look:
 * season, haze, night and the sun's place. Most pieces fill a shape, lay textures over it and then
 * stroke its edge. The random values come from the Rng passed in, so adding, removing or
 * reordering a draw shifts what later pieces receive. The methods keep no state between calls, but
 * Sky and Water compute the sun's x with the same formula and must agree.
 */
using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>
/// The pieces backgrounds are made of, every large surface textured: skies with grain, the sun or the moon and
/// stars, rolling hills with mottled grass, water with streaks and glints, fields, walls, floors and tree lines
/// that fade into the haze.
/// </summary>
internal static class Backdrops
{
    /// <summary>How far grass turns with the season, beside the leaves of trees and bushes.</summary>
    private const float GroundTurn = 0.45f;

    /// <summary>The sky of the look down to the horizon, with its sun (or moon and stars) on the sun's side.</summary>
    public static void Sky(Sketch s, Rng rng, Stage stage, float horizon)
    {
        var (top, bottom) = stage.Look.Sky;
        // The sky runs 40 past the horizon so that no gap opens where the land begins, and it
        // covers at least 30% of the height. With a height of 720 and a horizon at 100 the
        // rectangle ends at 216, not 140.
        var rect = new SKRect(0, 0, stage.W, Math.Max(horizon + 40, stage.H * 0.3f));
        s.Gradient(rect, top, bottom);
        // The night grade flattens what lies under it, so the night sky gets a stronger texture.
        Textures.Overlay(s, rect, Textures.Clouds, stage.Look.Night ? 0.45f : 0.22f, new SKPoint(rng.Range(0, 256), 0));
        Textures.Overlay(s, rect, Textures.Grain, 0.05f, new SKPoint(rng.Range(0, 256), 0));
        if (stage.Look.Night)
        {
            // Stars come before the moon so that the moon covers those behind it, and they stop at
            // 90% of the way down to the horizon.
            Stars(s, rng, stage.Width, horizon * 0.9f, 160);
        }

        // A SunSide of 0 puts the sun in the middle, 1 at 88% of the width and -1 at 12%. Water
        // repeats this expression to place the glints under the sun, so change both together.
        var sunX = stage.W * (0.5f + stage.Look.SunSide * 0.38f);
        // A SunHeight of 0 sets the centre 30 below the horizon, and larger values lift it. With
        // the horizon at 400, a height of 0.5 gives y = 230; a height of 1 would give 30, which is
        // held at 50.
        var sunY = Math.Max(50, horizon * (1 - stage.Look.SunHeight) + 30);
        if (stage.Look.Night)
        {
            s.Glow(sunX, sunY, 110, new SKColor(255, 250, 220, 70));
            using var disc = Shapes.Circle(sunX, sunY, 30);
            // The bite is a smaller circle shifted right and up by about 16. Taking it out of the
            // disc leaves a crescent on the lower left, about 20 thick at its widest.
            using var bite = Shapes.Circle(sunX + 14, sunY - 8, 26);
            s.Shape(disc.Op(bite, SKPathOp.Difference)!, stage.Look.SunColor, 0.1f, outline: false);
        }
        else
        {
            Sun(s, sunX, sunY, stage.Look.Time == TimeOfDay.Noon ? 34 : 44, stage.Look.SunColor);
        }
    }

    /// <summary>A rolling hill line across the picture, filled down to the bottom, its grass mottled and striated.</summary>
    public static void Hills(Sketch s, Rng rng, Stage stage, float horizon, float amplitude, SKColor color, float shade = 0.12f, float haze = 0)
    {
        var w = stage.W;
        // The season turns the grass first and the haze is mixed in afterwards, so a distant hill
        // fades towards the haze colour whatever the season.
        var fill = Colors.Mix(stage.Look.Seasoned(color, GroundTurn), stage.Look.Haze, haze);
        var points = new List<SKPoint>();
        var step = w / 4.5f;
        // Points start one step left of the picture and end beyond its right side, which keeps the
        // curve's ends and the closing sides out of view. At a width of 1280 the step is about 284
        // and seven points run from -284 to 1422.
        for (var x = -step; x <= w + step; x += step)
        {
            // The offset is subtracted, so the points lie at the horizon or up to amplitude above
            // it.
            points.Add(new SKPoint(x, horizon - rng.Range(0, amplitude)));
        }

        // The open curve is kept apart from the closed path built from it: the path is filled, but
        // only the curve is stroked, so no outline runs down the sides or along the bottom.
        using var line = Shapes.Curve(points, 0.2f);
        using var b = new SKPathBuilder();
        b.AddPath(line);
        // Carries on from the curve's right end to below the picture and back to the left, making
        // the crest line an area that can be filled.
        b.LineTo(w + step, stage.H + 10);
        b.LineTo(-step, stage.H + 10);
        b.Close();
        using var path = b.Detach();
        s.Fill(path, fill, shade);
        Textures.Overlay(s, path, Textures.Mottle, 0.45f, new SKPoint(rng.Range(0, 256), rng.Range(0, 256)));
        // Blades of grass fade with distance: strength 0.4 without haze, 0.3 at a haze of 0.25 and
        // nothing at 1.
        Textures.Overlay(s, path, Textures.Blades, 0.4f * (1 - haze), new SKPoint(rng.Range(0, 256), 0));
        s.Stroke(line, Colors.Darker(fill, 0.2f), 3);
    }

    /// <summary>Open ground from a line down to the bottom: a field of grass, sand, snow or earth.</summary>
    public static void Ground(Sketch s, Rng rng, Stage stage, float top, SKColor color, SKImage? texture = null, float strength = 0.5f)
    {
        var fill = stage.Look.Seasoned(color, GroundTurn);
        var rect = new SKRect(0, top, stage.W, stage.H);
        // Lighter at the far edge and darker towards the viewer, which gives flat ground some
        // depth.
        s.Gradient(rect, Colors.Lighter(fill, 0.06f), Colors.Darker(fill, 0.1f));
        Textures.Overlay(s, rect, Textures.Mottle, 0.45f, new SKPoint(rng.Range(0, 256), rng.Range(0, 256)));
        // A null texture stands for grass blades; an image can't be a parameter's default value,
        // so the choice is made here.
        Textures.Overlay(s, rect, texture ?? Textures.Blades, strength, new SKPoint(rng.Range(0, 256), 0));
    }

    /// <summary>A band of water with far-to-near colours, streaks, wavelets and glints of the sun.</summary>
    public static void Water(Sketch s, Rng rng, Stage stage, float top, float bottom, SKColor near, SKColor far)
    {
        var rect = new SKRect(0, top, stage.W, bottom);
        // The far colour goes at the top, so the arguments are passed in the opposite order to the
        // parameters.
        s.Gradient(rect, far, near);
        Textures.Overlay(s, rect, Textures.Streaks, 0.55f, new SKPoint(rng.Range(0, 256), rng.Range(0, 256)));
        Textures.Overlay(s, rect, Textures.Grain, 0.2f, new SKPoint(rng.Range(0, 256), 0));
        for (var i = 0; i < 26; i++)
        {
            var y = rng.Range(top + 10, bottom - 6);
            // Runs from about 0 at the far edge to about 1 at the near one. The Max keeps the
            // divisor at 1 or more when the band has little or no height.
            var depth = (y - top) / Math.Max(1, bottom - top);
            var x = rng.Range(0, stage.W);
            // Wavelets grow towards the viewer: 15 to 45 long at the far edge and 45 to 135 at the
            // near edge, while their line thickens from 1.5 to 3.5.
            var len = rng.Range(30, 90) * (0.5f + depth);
            s.Line(Shapes.Curve([new(x, y), new(x + len / 3, y - 3), new(x + 2 * len / 3, y + 2), new(x + len, y - 2)]), SKColors.White.WithAlpha(110), 1.5f + 2 * depth);
        }

        // The sun's path of glints on the water.
        var sunX = stage.W * (0.5f + stage.Look.SunSide * 0.38f);
        for (var i = 0; i < 22; i++)
        {
            var y = rng.Range(top + 4, bottom - 4);
            // Glints scatter up to 60 to either side of the sun's x at the top and up to 120 at
            // the bottom, so the path of light widens towards the viewer.
            var x = sunX + rng.Range(-60, 60) * (1 + (y - top) / Math.Max(1, bottom - top));
            s.Flat(Shapes.Ellipse(x, y, rng.Range(6, 16), 1.6f), Colors.Lighter(stage.Look.SunColor, 0.5f).WithAlpha(170));
        }
    }

    public static void Clouds(Sketch s, Rng rng, Stage stage, float top, float bottom, int count)
    {
        // By day the white takes on a little of the sky's lower colour so that clouds sit in the
        // light of the scene; at night a fixed blue replaces it.
        var tint = stage.Look.Night ? new SKColor(120, 130, 190) : Colors.Mix(SKColors.White, stage.Look.Sky.Bottom, 0.2f);
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(40, stage.W - 40);
            var y = rng.Range(top, bottom);
            using var cloud = Shapes.Cloud(x, y, rng.Range(110, 220));
            s.Fill(cloud, tint, 0.16f);
            // The texture offset is the cloud's own position, which varies the pattern from cloud
            // to cloud without using up another random value.
            Textures.Overlay(s, cloud, Textures.Clouds, 0.2f, new SKPoint(x, y));
        }
    }

    public static void Stars(Sketch s, Rng rng, int w, float bottom, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Opacity is picked between 120 and 255, which fits the byte it is cast to.
            s.Flat(Shapes.Circle(rng.Range(0, w), rng.Range(0, bottom), rng.Range(1, 2.6f)), SKColors.White.WithAlpha((byte)rng.Int(120, 255)));
        }
    }

    /// <summary>Faraway buildings as soft silhouettes along a line, their windows lit at night.</summary>
    public static void Skyline(Sketch s, Rng rng, Stage stage, float baseline, SKColor color)
    {
        // Starts left of the picture and goes on until x passes the right side, so both edges are
        // covered and the last building may be cut off.
        var x = -10f;
        var lit = stage.Look.Night ? Colors.Hex("#FFD98A") : Colors.Lighter(color, 0.35f);
        while (x < stage.W)
        {
            var width = rng.Range(60, 120);
            var height = rng.Range(70, 190);
            // The block is 6 narrower than the distance to the next one, leaving a gap, and
            // reaches 4 below the baseline so that whatever is drawn in front hides its foot.
            using var block = Shapes.Rect(x, baseline - height, width - 6, height + 4, 6);
            s.Fill(block, color, 0.1f);
            Textures.Overlay(s, block, Textures.Bricks, 0.18f, new SKPoint(x, 0));
            // Rows start 14 below the roof and stop short of the lowest 20. A building 100 high
            // gets rows at 86, 60 and 34 above the baseline; one 60 wide gets two columns.
            for (var wy = baseline - height + 14; wy < baseline - 20; wy += 26)
            {
                for (var wx = x + 10; wx < x + width - 22; wx += 20)
                {
                    // By day the chance is 1, so panes take the lighter tone; at night about half
                    // are lit and the others are darker than the wall.
                    s.Flat(Shapes.Rect(wx, wy, 9, 12, 2), rng.Chance(stage.Look.Night ? 0.5f : 1) ? lit : Colors.Darker(color, 0.2f));
                }
            }

            x += width;
        }
    }

    /// <summary>A wall or floor of square tiles, each a little uneven.</summary>
    public static void Tiles(Sketch s, Rng rng, Stage stage, float top, float bottom, float size, SKColor a, SKColor b)
    {
        // The size must be above zero or the loops don't end. Tiles are drawn whole, so the last
        // row can reach below bottom: from 400 to 720 with a size of 100 it ends at 800. Draw what
        // lies below afterwards.
        for (var y = top; y < bottom; y += size)
        {
            for (var x = 0f; x < stage.W; x += size)
            {
                // Column plus row decides the colour: column 3 in row 1 gives 4, which is even and
                // takes colour a.
                var even = ((int)((x / size) + (y - top) / size) & 1) == 0;
                s.Flat(Shapes.Rect(x, y, size, size), Colors.Mix(even ? a : b, SKColors.Gray, rng.Range(0, 0.05f)));
            }
        }

        var rect = new SKRect(0, top, stage.W, bottom);
        Textures.Overlay(s, rect, Textures.Grain, 0.25f);
        // The joints are drawn after the grain so that the texture doesn't blur them.
        for (var y = top; y < bottom; y += size)
        {
            s.Line(0, y, stage.W, y, Colors.Darker(a, 0.12f), 1.5f);
        }

        for (var x = 0f; x < stage.W; x += size)
        {
            s.Line(x, top, x, bottom, Colors.Darker(a, 0.12f), 1.5f);
        }
    }

    /// <summary>A plain surface (a wall, a counter, a deck) filled and textured.</summary>
    public static void Surface(Sketch s, SKRect rect, SKColor top, SKColor bottom, SKImage texture, float strength)
    {
        s.Gradient(rect, top, bottom);
        Textures.Overlay(s, rect, texture, strength);
    }

    public static void Sun(Sketch s, float x, float y, float r, SKColor color)
    {
        // The glow reaches three times the radius and is painted first, so the disc stays crisp on
        // top of it.
        s.Glow(x, y, r * 3f, Colors.Lighter(color, 0.4f).WithAlpha(150));
        s.Shape(Shapes.Circle(x, y, r), color, 0.1f, outline: false);
    }

    /// <summary>A soft row of faraway round trees (or pines) along a line, hazed by distance, for depth behind the objects.</summary>
    public static void TreeLine(Sketch s, Rng rng, Stage stage, float baseline, SKColor color, bool pines = false, float haze = 0.25f)
    {
        // Leaves take Seasoned's default turn here, not the weaker GroundTurn that grass gets.
        var tone0 = Colors.Mix(stage.Look.Seasoned(color), stage.Look.Haze, haze);
        // Spacing is drawn anew after every tree. Starting up to 30 outside the left edge and
        // running 30 past the right one leaves no bare margin.
        for (var x = rng.Range(-30, 0); x < stage.W + 30; x += rng.Range(26, 50))
        {
            var height = rng.Range(40, 84);
            var tone = Colors.Mix(tone0, Colors.Darker(tone0, 0.2f), rng.Next());
            if (pines)
            {
                s.Shape(Shapes.RoundedPolygon([new(x, baseline - height), new(x + height * 0.34f, baseline + 4), new(x - height * 0.34f, baseline + 4)], 4), tone, 0.2f, outline: false);
            }
            else
            {
                s.Flat(Shapes.Rect(x - 3, baseline - height * 0.4f, 6, height * 0.4f + 4), Colors.Darker(tone0, 0.3f));
                // The crown spans 0.2 to 1.04 of the height and the trunk reaches 0.4, so they
                // overlap. For a tree 50 high the crown starts 10 above the baseline and hides the
                // trunk from there to 20.
                using var crown = Shapes.Ellipse(x, baseline - height * 0.62f, height * 0.36f, height * 0.42f);
                s.Fill(crown, tone, 0.25f);
                Textures.Overlay(s, crown, Textures.Mottle, 0.4f, new SKPoint(x, 0));
            }
        }
    }

    /// <summary>Tufts of grass and small flowers strewn over a strip of ground.</summary>
    public static void Tufts(Sketch s, Rng rng, Stage stage, float top, float bottom, int count, SKColor grass, bool flowers = true)
    {
        SKColor[] blooms = [Palette.Pink, Palette.Gold, SKColors.White, Palette.Purple];
        var blade = stage.Look.Seasoned(grass, GroundTurn);
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(0, stage.W);
            var y = rng.Range(top, bottom);
            // Tufts grow from 6 at the top of the strip to 18 at its bottom to suggest distance.
            var size = 6 + 12 * (y - top) / Math.Max(1, bottom - top);
            for (var k = -1; k <= 1; k++)
            {
                // Three blades per tuft: the middle one (k = 0) stands straight at 1.3 times the
                // size, while the outer two lean outwards and reach 0.9.
                s.Line(x + k * size * 0.3f, y, x + k * size * 0.7f, y - size * (k == 0 ? 1.3f : 0.9f), blade, 2.5f);
            }

            // With flowers off the chance isn't drawn at all, so the switch also changes the
            // random values that later tufts get.
            if (flowers && rng.Chance(0.3f))
            {
                s.Flat(Shapes.Circle(x + size * 0.6f, y - size * 0.5f, size * 0.32f), rng.Pick(blooms));
            }
        }
    }

    /// <summary>A string of little triangular flags hung between the picture's sides.</summary>
    public static void Bunting(Sketch s, Rng rng, float w, float y, float sag, IReadOnlyList<SKColor> colors)
    {
        var points = new List<SKPoint>();
        for (var x = -20f; x <= w + 20; x += 8)
        {
            var t = (x + 20) / (w + 40);
            // A parabola that is 0 at both ends and equals sag in the middle: t = 0.25 gives three
            // quarters of the sag. The ends lie 20 outside the picture.
            points.Add(new SKPoint(x, y + sag * 4 * t * (1 - t)));
        }

        s.Line(Shapes.Polyline([.. points]), Colors.Hex("#6B5A50"), 2);
        var start = rng.Int(0, colors.Count);
        // Flags hang on every sixth point, 48 apart, and the first sits at x = 20 because five
        // points are skipped at each end.
        for (var i = 5; i < points.Count - 5; i += 6)
        {
            var at = points[i];
            // Whole-number division turns i = 5, 11, 17 into 0, 1, 2, so neighbours take
            // successive colours from a random start. The list must not be empty, as its count is
            // the divisor.
            s.Shape(Shapes.Polygon(new(at.X - 12, at.Y), new(at.X + 12, at.Y), new(at.X, at.Y + 24)), colors[(start + i / 6) % colors.Count], 0.08f, outline: false);
        }
    }

    /// <summary>A string of little lights between the picture's sides, glowing at night.</summary>
    public static void Lights(Sketch s, Rng rng, Stage stage, float y, float sag)
    {
        var points = new List<SKPoint>();
        for (var x = -20f; x <= stage.W + 20; x += 8)
        {
            var t = (x + 20) / (stage.W + 40);
            // The same hanging curve as in Bunting, with t running from 0 to 1 along the string.
            points.Add(new SKPoint(x, y + sag * 4 * t * (1 - t)));
        }

        s.Line(Shapes.Polyline([.. points]), Colors.Hex("#3B2F2A"), 2);
        SKColor[] bulbs = [Palette.Gold, Palette.Pink, Colors.Hex("#7EE0FF"), Palette.Green];
        for (var i = 3; i < points.Count - 3; i += 5)
        {
            var at = points[i];
            // The bulb's number (i / 5 gives 0, 1, 2 and so on) steps through the colours, and a
            // small random shift breaks the regular order.
            var c = bulbs[(i / 5 + rng.Int(0, 2)) % bulbs.Length];
            s.Glow(at.X, at.Y + 6, 16, c.WithAlpha(120));
            s.Shape(Shapes.Ellipse(at.X, at.Y + 6, 4, 6), c, 0.05f, outline: false);
        }
    }

    /// <summary>Small hazy houses far away, for villages on the hills, their windows lit at night.</summary>
    public static void FarHouses(Sketch s, Rng rng, Stage stage, float left, float right, float baseline, SKColor wall, SKColor roof, int count)
    {
        var walls = Colors.Mix(wall, stage.Look.Haze, 0.3f);
        var roofs = Colors.Mix(roof, stage.Look.Haze, 0.3f);
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(left, right);
            var size = rng.Range(22, 36);
            s.Flat(Shapes.Rect(x - size / 2, baseline - size * 0.8f, size, size * 0.8f + 2), walls);
            // The roof is wider than the wall and its eaves lie slightly below the wall's top, so
            // no sky shows between them. At size 30 the wall is 30 wide and 24 high, and the roof
            // is 37 wide with its tip at 39.
            s.Flat(Shapes.Polygon(new(x - size * 0.62f, baseline - size * 0.76f), new(x, baseline - size * 1.3f), new(x + size * 0.62f, baseline - size * 0.76f)), roofs);
            s.Flat(Shapes.Rect(x - size * 0.18f, baseline - size * 0.5f, size * 0.28f, size * 0.28f), stage.Look.Night ? Colors.Hex("#FFD98A") : Colors.Lighter(walls, 0.5f));
        }
    }

    /// <summary>A wooden fence across the picture (or part of it).</summary>
    public static void Fence(Sketch s, float left, float right, float y, float height, SKColor color)
    {
        // Rails go first, 10 past either end, so that the posts stand in front of them.
        s.Shape(Shapes.Rect(left - 10, y - height * 0.75f, right - left + 20, height * 0.16f, 3), color, 0.1f);
        s.Shape(Shapes.Rect(left - 10, y - height * 0.4f, right - left + 20, height * 0.16f, 3), color, 0.1f);
        // Posts are 0.7 of the height apart, 42 for a fence 60 high; the height must be above zero
        // or the loop doesn't end.
        for (var x = left + 10; x < right; x += height * 0.7f)
        {
            using var post = Shapes.RoundedPolygon([new(x - height * 0.12f, y), new(x - height * 0.12f, y - height * 0.9f), new(x, y - height), new(x + height * 0.12f, y - height * 0.9f), new(x + height * 0.12f, y)], 2);
            s.Fill(post, color, 0.12f);
            Textures.Overlay(s, post, Textures.Fibres, 0.4f, new SKPoint(x, 0));
            s.Stroke(post, Colors.Outline(color), s.OutlineWidth);
        }
    }

    /// <summary>A winding path or road from a point on the horizon to the bottom edge.</summary>
    public static void Path(Sketch s, Rng rng, Stage stage, float startX, float startY, float endX, float bend, float farWidth, float nearWidth, SKColor color, SKImage texture)
    {
        using var b = new SKPathBuilder();
        var h = stage.H;
        var midY = startY + (h - startY) * 0.5f;
        b.MoveTo(startX - farWidth / 2, startY);
        // Draws the left edge downwards; the right edge below runs back up with its control points
        // in reverse order. Both edges share the same bend offsets, so the road curves as a whole
        // while widening from farWidth to nearWidth. It ends 5 below the picture, which keeps the
        // lower outline out of view.
        b.CubicTo(startX - farWidth / 2 + bend, midY, endX - nearWidth / 2 - bend * 0.3f, h * 0.85f, endX - nearWidth / 2, h + 5);
        b.LineTo(endX + nearWidth / 2, h + 5);
        b.CubicTo(endX + nearWidth / 2 - bend * 0.3f, h * 0.85f, startX + farWidth / 2 + bend, midY, startX + farWidth / 2, startY);
        b.Close();
        using var path = b.Detach();
        s.Fill(path, color, 0.1f);
        Textures.Overlay(s, path, texture, 0.5f, new SKPoint(rng.Range(0, 256), 0));
        Textures.Overlay(s, path, Textures.Grain, 0.3f);
        s.Stroke(path, Colors.Darker(color, 0.2f), 2.5f);
    }

    /// <summary>A pond: an oval of water with a rim of stones.</summary>
    public static void Pond(Sketch s, Rng rng, Stage stage, float cx, float cy, float rx, float ry)
    {
        using var water = Shapes.Ellipse(cx, cy, rx, ry);
        s.Fill(water, Colors.Hex("#5FB8DE"), 0.25f);
        Textures.Overlay(s, water, Textures.Streaks, 0.5f, new SKPoint(cx, cy));
        for (var i = 0; i < 6; i++)
        {
            var y = cy + rng.Range(-ry * 0.6f, ry * 0.6f);
            // The range reaches less far to the right because the streaks extend 20 to 50 in that
            // direction.
            var x = cx + rng.Range(-rx * 0.6f, rx * 0.5f);
            s.Line(x, y, x + rng.Range(20, 50), y, SKColors.White.WithAlpha(120), 2);
        }

        // Steps of 0.22 radians take 29 stones once around the rim.
        for (var a = 0f; a < MathF.PI * 2; a += 0.22f)
        {
            var x = cx + MathF.Cos(a) * rx;
            var y = cy + MathF.Sin(a) * ry;
            s.Shape(Shapes.Ellipse(x, y, rng.Range(8, 14), rng.Range(5, 8)), Colors.Mix(Colors.Hex("#B8B0A6"), Colors.Hex("#8E8880"), rng.Next()), 0.25f, outline: false);
        }

        s.Stroke(water, Colors.Hex("#3D8FB8"), 2);
    }
}

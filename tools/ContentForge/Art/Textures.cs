using SkiaSharp;

namespace ContentForge.Art;

/// <summary>
/// Surface textures laid over flat fills: tiles made once per process (Perlin noise, grass strokes, planks,
/// bricks) that lighten and darken the colour under them instead of replacing it: a grey value above mid-grey
/// becomes a veil of light, one below a veil of shade, drawn with plain alpha blending, the cheapest there is.
/// The tiles stitch at their edges, so a surface of any size shows no seam.
/// </summary>
internal static class Textures
{
    private const int TileSize = 256;

    /// <summary>All strengths are scaled by this, the one knob for how rough every surface looks.</summary>
    private const float Softness = 0.5f;

    private static readonly Lazy<SKImage> s_grain = new(() => Noise(0.09f, 0.09f, 3, 7, turbulence: false));
    private static readonly Lazy<SKImage> s_mottle = new(() => Noise(0.018f, 0.018f, 4, 11, turbulence: false));
    private static readonly Lazy<SKImage> s_clouds = new(() => Noise(0.006f, 0.008f, 4, 29, turbulence: false));
    private static readonly Lazy<SKImage> s_streaks = new(() => Noise(0.008f, 0.09f, 3, 19, turbulence: false));
    private static readonly Lazy<SKImage> s_fibres = new(() => Noise(0.04f, 0.2f, 2, 23, turbulence: true));
    private static readonly Lazy<SKImage> s_blades = new(DrawBlades);
    private static readonly Lazy<SKImage> s_bricks = new(() => Courses(brick: true));
    private static readonly Lazy<SKImage> s_planks = new(() => Courses(brick: false));

    /// <summary>Fine grain, a few pixels across: paper, plaster, sand, sky.</summary>
    public static SKImage Grain => s_grain.Value;

    /// <summary>Soft blotches tens of pixels across: grass, earth, stone, foliage.</summary>
    public static SKImage Mottle => s_mottle.Value;

    /// <summary>Wide soft swirls a hundred pixels and more across: skies, nebulae, large fields.</summary>
    public static SKImage Clouds => s_clouds.Value;

    /// <summary>Long horizontal streaks: water, ripples of sand, snow drifts.</summary>
    public static SKImage Streaks => s_streaks.Value;

    /// <summary>Fine running lines: wood grain, fabric, hay.</summary>
    public static SKImage Fibres => s_fibres.Value;

    /// <summary>Short upright strokes: grass seen from the side.</summary>
    public static SKImage Blades => s_blades.Value;

    /// <summary>Courses of bricks or stones with mortar lines.</summary>
    public static SKImage Bricks => s_bricks.Value;

    /// <summary>Boards with seams and grain.</summary>
    public static SKImage Planks => s_planks.Value;

    /// <summary>
    /// Lays a texture over what the path already shows: <paramref name="strength"/> from 0 (nothing) to 1
    /// (the full swing of the tile), shifted by <paramref name="offset"/> so that neighbouring surfaces do not
    /// repeat one another. Tiles are laid pixel for pixel (each is made at the size it is seen at), which is
    /// several times faster than a scaled, filtered tile.
    /// </summary>
    public static void Overlay(Sketch s, SKPath path, SKImage tile, float strength, SKPoint offset = default)
    {
        using var paint = Paint(tile, strength, offset);
        s.Canvas.DrawPath(path, paint);
    }

    public static void Overlay(Sketch s, SKRect rect, SKImage tile, float strength, SKPoint offset = default)
    {
        using var paint = Paint(tile, strength, offset);
        s.Canvas.DrawRect(rect, paint);
    }

    /// <summary>Stripes across a shape in its local frame (a pattern of an object, not a texture).</summary>
    public static void Stripes(Sketch s, SKPath clip, SKColor color, float width, float angleDegrees = 0)
    {
        var b = clip.Bounds;
        s.Canvas.Save();
        s.Canvas.ClipPath(clip, antialias: true);
        s.Canvas.RotateDegrees(angleDegrees, b.MidX, b.MidY);
        var reach = MathF.Max(b.Width, b.Height);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        for (var x = b.MidX - reach; x < b.MidX + reach; x += width * 2)
        {
            s.Canvas.DrawRect(new SKRect(x, b.MidY - reach, x + width, b.MidY + reach), paint);
        }

        s.Canvas.Restore();
    }

    /// <summary>Dots in rows over a shape.</summary>
    public static void Dots(Sketch s, SKPath clip, SKColor color, float spacing, float radius)
    {
        var b = clip.Bounds;
        s.Canvas.Save();
        s.Canvas.ClipPath(clip, antialias: true);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        var row = 0;
        for (var y = b.Top + spacing / 2; y < b.Bottom + radius; y += spacing, row++)
        {
            for (var x = b.Left + (row % 2 == 0 ? spacing / 2 : spacing); x < b.Right + radius; x += spacing)
            {
                s.Canvas.DrawCircle(x, y, radius, paint);
            }
        }

        s.Canvas.Restore();
    }

    /// <summary>A checked pattern over a shape (tablecloths, blankets, awnings).</summary>
    public static void Checks(Sketch s, SKPath clip, SKColor color, float size)
    {
        var b = clip.Bounds;
        s.Canvas.Save();
        s.Canvas.ClipPath(clip, antialias: true);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        for (var y = b.Top; y < b.Bottom; y += size)
        {
            s.Canvas.DrawRect(new SKRect(b.Left, y, b.Right, y + size / 2), paint);
        }

        for (var x = b.Left; x < b.Right; x += size)
        {
            s.Canvas.DrawRect(new SKRect(x, b.Top, x + size / 2, b.Bottom), paint);
        }

        s.Canvas.Restore();
    }

    private static SKPaint Paint(SKImage tile, float strength, SKPoint offset) => new()
    {
        IsAntialias = true,
        Color = SKColors.White.WithAlpha((byte)Math.Clamp(strength * Softness * 255, 0, 255)),
        Shader = tile.ToShader(
            SKShaderTileMode.Repeat,
            SKShaderTileMode.Repeat,
            new SKSamplingOptions(SKFilterMode.Nearest),
            SKMatrix.CreateTranslation(MathF.Round(offset.X), MathF.Round(offset.Y))),
    };

    /// <summary>A grey, stitched Perlin tile stretched to use the whole range from black to white.</summary>
    private static SKImage Noise(float fx, float fy, int octaves, float seed, bool turbulence)
    {
        using var noise = turbulence
            ? SKShader.CreatePerlinNoiseTurbulence(fx, fy, octaves, seed, new SKSizeI(TileSize, TileSize))
            : SKShader.CreatePerlinNoiseFractalNoise(fx, fy, octaves, seed, new SKSizeI(TileSize, TileSize));
        using var bitmap = new SKBitmap(new SKImageInfo(TileSize, TileSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            // The red channel alone, made opaque grey.
            using var grey = SKColorFilter.CreateColorMatrix(
            [
                1, 0, 0, 0, 0,
                1, 0, 0, 0, 0,
                1, 0, 0, 0, 0,
                0, 0, 0, 0, 1,
            ]);
            using var paint = new SKPaint { Shader = noise, ColorFilter = grey };
            canvas.DrawRect(0, 0, TileSize, TileSize, paint);
        }

        Stretch(bitmap);
        return Veil(bitmap);
    }

    /// <summary>Spreads a grey tile's values round mid-grey over the full range, so strengths mean the same for every tile.</summary>
    private static void Stretch(SKBitmap bitmap)
    {
        var pixels = bitmap.Pixels;
        double sum = 0;
        foreach (var p in pixels)
        {
            sum += p.Red;
        }

        var mean = sum / pixels.Length;
        double spread = 0;
        foreach (var p in pixels)
        {
            spread += (p.Red - mean) * (p.Red - mean);
        }

        var deviation = Math.Max(1, Math.Sqrt(spread / pixels.Length));
        for (var i = 0; i < pixels.Length; i++)
        {
            var v = (byte)Math.Clamp(128 + (pixels[i].Red - mean) / deviation * 48, 0, 255);
            pixels[i] = new SKColor(v, v, v);
        }

        bitmap.Pixels = pixels;
    }

    /// <summary>A grey tile as veils: light where it is above mid-grey, a deep warm shade where below, clear at mid-grey.</summary>
    private static SKImage Veil(SKBitmap grey)
    {
        var pixels = grey.Pixels;
        using var veil = new SKBitmap(new SKImageInfo(grey.Width, grey.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var i = 0; i < pixels.Length; i++)
        {
            var v = pixels[i].Red - 128;
            pixels[i] = v >= 0 ? new SKColor(255, 252, 236, (byte)Math.Min(255, v * 2)) : new SKColor(70, 48, 40, (byte)Math.Min(255, -v * 1.6f));
        }

        veil.Pixels = pixels;
        return SKImage.FromBitmap(veil);
    }

    private static SKImage DrawBlades()
    {
        var rng = new Rng(5);
        return Tile(canvas =>
        {
            canvas.Clear(new SKColor(128, 128, 128));
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, StrokeCap = SKStrokeCap.Round };
            for (var i = 0; i < 900; i++)
            {
                var x = rng.Range(0, TileSize);
                var y = rng.Range(0, TileSize);
                var length = rng.Range(5, 12);
                var lean = rng.Range(-3, 3);
                var v = (byte)(rng.Chance(0.5f) ? rng.Int(60, 110) : rng.Int(150, 200));
                paint.Color = new SKColor(v, v, v);
                // Drawn at every wrap-around position, so a blade that leaves one side enters at the other.
                foreach (var dx in new[] { -TileSize, 0, TileSize })
                {
                    foreach (var dy in new[] { -TileSize, 0, TileSize })
                    {
                        canvas.DrawLine(x + dx, y + dy, x + dx + lean, y + dy - length, paint);
                    }
                }
            }
        });
    }

    private static SKImage Courses(bool brick)
    {
        var rng = new Rng(brick ? 13u : 17u);
        return Tile(canvas =>
        {
            canvas.Clear(new SKColor(128, 128, 128));
            var height = brick ? 16f : 32f;
            using var face = new SKPaint { IsAntialias = true };
            using var seam = new SKPaint { IsAntialias = true, Color = new SKColor(70, 70, 70), Style = SKPaintStyle.Stroke, StrokeWidth = brick ? 2 : 2 };
            for (var row = 0; row * height < TileSize; row++)
            {
                var y = row * height;
                var length = brick ? 32f : 256f;
                var shift = brick ? (row % 2) * 16f : 0;
                for (var x = -length + shift; x < TileSize; x += length)
                {
                    var v = (byte)rng.Int(112, 150);
                    face.Color = new SKColor(v, v, v);
                    canvas.DrawRect(new SKRect(x, y, x + length, y + height), face);
                    canvas.DrawRect(new SKRect(x + 1.5f, y + 1.5f, x + length - 1.5f, y + height - 1.5f), seam);
                }
            }

            if (!brick)
            {
                using var grain = new SKPaint { Shader = Fibres.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat) };
                canvas.DrawRect(0, 0, TileSize, TileSize, grain);
            }
        });
    }

    private static SKImage Tile(Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(TileSize, TileSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            draw(canvas);
        }

        return Veil(bitmap);
    }
}

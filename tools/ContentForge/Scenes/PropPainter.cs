using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>
/// Draws one object in the picture's light: its shadow cast on the ground away from the sun, then the object
/// in a layer of its own where it is shaded from the sunny side to the far side, catches a rim of light on
/// its sunny edge and fades into the haze with distance. Everything stays inside the object's bounds, so a
/// change of the object changes nothing outside them.
/// </summary>
internal static class PropPainter
{
    /// <summary>Rim width in picture pixels.</summary>
    private const float Rim = 3;

    /// <summary>Objects shorter than this (in pixels) are too small for a rim to show.</summary>
    private const float MinRimHeight = 50;

    public static void Draw(Sketch s, Prop prop, Look look, float haze)
    {
        if (prop.Kind.Clutter)
        {
            s.Within(prop.X, prop.Y, prop.Scale, prop.Mirror, () => prop.Kind.Paint(s, prop));
            return;
        }

        var bounds = prop.Bounds;
        if (prop.Kind.Grounded)
        {
            CastShadow(s, prop, look);
        }

        using var layerPaint = new SKPaint();
        if (haze > 0.01f)
        {
            layerPaint.ColorFilter = Hazed(look.Haze, haze);
        }

        if (bounds.Height >= MinRimHeight)
        {
            layerPaint.ImageFilter = RimLight(look);
        }

        s.Canvas.SaveLayer(bounds, layerPaint);
        s.Within(prop.X, prop.Y, prop.Scale, prop.Mirror, () => prop.Kind.Paint(s, prop));
        Shade(s, bounds, look);
        s.Canvas.Restore();
    }

    /// <summary>A soft shadow on the ground, stretched away from the sun.</summary>
    private static void CastShadow(Sketch s, Prop prop, Look look)
    {
        var width = prop.Kind.Width * prop.Scale;
        var height = prop.Kind.Height * prop.Scale;
        var ry = Math.Clamp(height * (0.05f + look.ShadowLength * 0.12f), 3, 22);
        var rx = width * 0.42f;
        // Skewed away from the sun, but never past the object's own width.
        var skew = Math.Clamp(-look.SunSide * look.ShadowLength * 1.2f, -0.06f * width / ry, 0.06f * width / ry);
        var cx = prop.X - look.SunSide * width * 0.02f;
        var cy = prop.Y - ry + 1;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(36, 30, 60, look.ShadowAlpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Clamp(ry * 0.4f, 1, 3)),
        };
        s.Canvas.Save();
        s.Canvas.Translate(cx, cy);
        s.Canvas.Skew(skew, 0);
        s.Canvas.DrawOval(new SKRect(-rx, -ry, rx, ry), paint);
        s.Canvas.Restore();
    }

    /// <summary>Light on the sunny side, shade on the far side and towards the ground, over the object's own pixels only.</summary>
    private static void Shade(Sketch s, SKRect bounds, Look look)
    {
        var sunLeft = look.SunSide < 0;
        var from = new SKPoint(sunLeft ? bounds.Left : bounds.Right, bounds.Top);
        var to = new SKPoint(sunLeft ? bounds.Right : bounds.Left, bounds.Bottom);
        var lit = look.RimColor.WithAlpha(look.Night ? (byte)20 : (byte)46);
        var shade = new SKColor(30, 24, 70, look.Night ? (byte)60 : (byte)72);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            BlendMode = SKBlendMode.SrcATop,
            Shader = SKShader.CreateLinearGradient(from, to, [lit, lit.WithAlpha(0), shade.WithAlpha(0), shade], [0, 0.35f, 0.55f, 1], SKShaderTileMode.Clamp),
        };
        s.Canvas.DrawRect(bounds, paint);
    }

    /// <summary>
    /// A thin band of light along the edges that face the sun, made from the object's own layer: its
    /// silhouette less the silhouette moved away from the sun by a few pixels, tinted and laid over it.
    /// </summary>
    private static SKImageFilter RimLight(Look look)
    {
        var away = (look.SunSide < 0 ? 1 : -1) * Rim;
        using var source = SKImageFilter.CreateOffset(0, 0);
        using var shifted = SKImageFilter.CreateOffset(away, Rim * 0.6f);
        using var edge = SKImageFilter.CreateBlendMode(SKBlendMode.DstOut, source, shifted);
        using var tint = SKColorFilter.CreateBlendMode(look.RimColor.WithAlpha(look.Night ? (byte)70 : (byte)120), SKBlendMode.SrcIn);
        using var rim = SKImageFilter.CreateColorFilter(tint, edge);
        return SKImageFilter.CreateMerge(source, rim);
    }

    /// <summary>A colour filter that mixes every colour a share of the way towards the haze.</summary>
    private static SKColorFilter Hazed(SKColor haze, float share)
    {
        var keep = 1 - share;
        return SKColorFilter.CreateColorMatrix(
        [
            keep, 0, 0, 0, share * haze.Red / 255f,
            0, keep, 0, 0, share * haze.Green / 255f,
            0, 0, keep, 0, share * haze.Blue / 255f,
            0, 0, 0, 1, 0,
        ]);
    }
}

using SkiaSharp;

namespace ContentForge.Art;

/// <summary>
/// The house style on a canvas: shapes filled with a soft top-to-bottom shade, a darker outline of their own
/// hue, an optional gloss, and soft ground shadows. Every generator draws through it, so sprites and
/// pictures share one look. Widths are given in canvas pixels whatever the current transform.
/// </summary>
internal sealed class Sketch(SKCanvas canvas)
{
    public SKCanvas Canvas { get; } = canvas;

    /// <summary>Outline width in device pixels.</summary>
    public float OutlineWidth { get; set; } = 4;

    /// <summary>Pixels per local unit under the current transform (for constant-width outlines).</summary>
    public float Unit => MathF.Sqrt(MathF.Abs(Canvas.TotalMatrix.ScaleX * Canvas.TotalMatrix.ScaleY - Canvas.TotalMatrix.SkewX * Canvas.TotalMatrix.SkewY));

    /// <summary>A filled shape with shading and outline; the path is disposed.</summary>
    public void Shape(SKPath path, SKColor fill, float shade = 0.22f, bool outline = true, bool gloss = false)
    {
        using (path)
        {
            Fill(path, fill, shade);
            if (gloss)
            {
                Gloss(path);
            }

            if (outline)
            {
                Stroke(path, Colors.Outline(fill), OutlineWidth);
            }
        }
    }

    /// <summary>A shaded fill without outline; the path stays with the caller.</summary>
    public void Fill(SKPath path, SKColor fill, float shade = 0.22f)
    {
        var bounds = path.Bounds;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        if (shade > 0 && bounds.Height > 0)
        {
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(bounds.MidX, bounds.Top),
                new SKPoint(bounds.MidX, bounds.Bottom),
                [Colors.Lighter(fill, shade * 0.45f), fill, Colors.Darker(fill, shade)],
                [0, 0.45f, 1],
                SKShaderTileMode.Clamp);
        }
        else
        {
            paint.Color = fill;
        }

        Canvas.DrawPath(path, paint);
    }

    public void Flat(SKPath path, SKColor fill, bool dispose = true)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = fill };
        Canvas.DrawPath(path, paint);
        if (dispose)
        {
            path.Dispose();
        }
    }

    public void Stroke(SKPath path, SKColor color, float width, bool round = true)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = color,
            StrokeWidth = width / Math.Max(0.0001f, Unit),
            StrokeJoin = round ? SKStrokeJoin.Round : SKStrokeJoin.Miter,
            StrokeCap = round ? SKStrokeCap.Round : SKStrokeCap.Butt,
        };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A line or open curve of the given colour and width (device pixels); the path is disposed.</summary>
    public void Line(SKPath path, SKColor color, float width)
    {
        using (path)
        {
            Stroke(path, color, width);
        }
    }

    public void Line(float x1, float y1, float x2, float y2, SKColor color, float width) =>
        Line(Shapes.Polyline(new SKPoint(x1, y1), new SKPoint(x2, y2)), color, width);

    /// <summary>A soft, white sheen over the upper left of a shape.</summary>
    public void Gloss(SKPath path)
    {
        var b = path.Bounds;
        Canvas.Save();
        Canvas.ClipPath(path, antialias: true);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70) };
        Canvas.DrawOval(new SKRect(b.Left + b.Width * 0.12f, b.Top + b.Height * 0.08f, b.Left + b.Width * 0.55f, b.Top + b.Height * 0.38f), paint);
        Canvas.Restore();
    }

    /// <summary>A soft shadow on the ground, an ellipse blurred at its edge.</summary>
    public void GroundShadow(float cx, float cy, float rx, float ry, byte alpha = 46)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(40, 30, 50, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(1, ry * 0.35f * Unit) / Math.Max(0.0001f, Unit)),
        };
        Canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
    }

    /// <summary>A blurred drop shadow of a shape, offset downward (for UI pieces).</summary>
    public void DropShadow(SKPath path, float dy, float blur, byte alpha = 60)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(60, 40, 30, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        Canvas.Save();
        Canvas.Translate(0, dy);
        Canvas.DrawPath(path, paint);
        Canvas.Restore();
    }

    /// <summary>A vertical gradient over a rectangle (skies, walls, water).</summary>
    public void Gradient(SKRect rect, params SKColor[] colors)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), colors, SKShaderTileMode.Clamp),
        };
        Canvas.DrawRect(rect, paint);
    }

    /// <summary>A radial glow (sun halos, lamps, spotlights).</summary>
    public void Glow(float cx, float cy, float radius, SKColor color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        Canvas.DrawCircle(cx, cy, radius, paint);
    }

    /// <summary>Draws inside a local frame: origin at (x, y), scaled, optionally mirrored left to right.</summary>
    public void Within(float x, float y, float scale, bool mirror, Action draw, float rotationDegrees = 0)
    {
        Canvas.Save();
        Canvas.Translate(x, y);
        if (rotationDegrees != 0)
        {
            Canvas.RotateDegrees(rotationDegrees);
        }

        Canvas.Scale(mirror ? -scale : scale, scale);
        draw();
        Canvas.Restore();
    }
}

/*
 * Makes the boot screen's textures and sprites in memory, without reading a file. The gradient is
 * computed byte by byte, while the panel and the circle are drawn with Skia into a temporary
 * bitmap whose pixels are copied out before it is disposed. The methods share no state, and each
 * call produces a new texture, so a caller that needs a picture several times should keep the
 * result.
 */
using System.Numerics;
using DoubleTake.Engine.Rendering;
using SkiaSharp;

namespace DoubleTake.Boot;

/// <summary>The few pictures the boot screen draws for itself, so it looks right before any content is built.</summary>
public static class BootArt
{
    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>, one pixel wide.</summary>
    public static PixelTexture VerticalGradient(SKColor top, SKColor bottom, int height = 256)
    {
        var pixels = new byte[height * 4];
        for (var y = 0; y < height; y++)
        {
            // Runs from 0 on the first row to 1 on the last, which needs a height of at least 2.
            // With 256 rows, row 51 gives 51 / 255 = 0.2.
            var t = y / (float)(height - 1);
            pixels[(y * 4) + 0] = Mix(top.Red, bottom.Red, t);
            pixels[(y * 4) + 1] = Mix(top.Green, bottom.Green, t);
            pixels[(y * 4) + 2] = Mix(top.Blue, bottom.Blue, t);
            pixels[(y * 4) + 3] = 255;
        }
        return new PixelTexture(1, height, pixels);
    }

    /// <summary>
    /// A nine-slice rounded rectangle with an optional border and a soft shadow below it, drawn white where it is to
    /// be tinted. The borders of the sprite cover the corner radius, the shadow and the border.
    /// </summary>
    public static Sprite RoundedPanel(string name, float radius, SKColor fill, SKColor border = default, float borderWidth = 0f, float shadow = 0f, SKColor? bottomEdge = null)
    {
        // Room for the blur on each side. A radius of 48 with a shadow of 24 gives a pad of 48 and
        // a side of 100 + 96 = 196.
        var pad = (int)MathF.Ceiling(shadow * 2f);
        var side = (int)MathF.Ceiling((radius * 2f) + 4f) + (pad * 2);
        var info = new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // The box ends half a shadow higher than the padding requires, because the shadow is
            // the same box moved down by that amount: 12 pixels for a shadow of 24.
            var box = new SKRect(pad, pad, side - pad, side - pad - (shadow > 0 ? shadow * 0.5f : 0f));
            if (shadow > 0)
            {
                using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(59, 47, 42, 60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow * 0.5f) };
                var shadowBox = box;
                shadowBox.Offset(0, shadow * 0.5f);
                canvas.DrawRoundRect(shadowBox, radius, radius, shade);
            }
            // Drawn before the fill, which then covers all but a strip along the bottom; a radius
            // of 64 shifts it by 11.52 pixels.
            if (bottomEdge is { } edge)
            {
                using var under = new SKPaint { IsAntialias = true, Color = edge };
                var edgeBox = box;
                edgeBox.Offset(0, radius * 0.18f);
                canvas.DrawRoundRect(edgeBox, radius, radius, under);
            }
            using var paint = new SKPaint { IsAntialias = true, Color = fill };
            canvas.DrawRoundRect(box, radius, radius, paint);
            if (borderWidth > 0)
            {
                using var stroke = new SKPaint { IsAntialias = true, Color = border, Style = SKPaintStyle.Stroke, StrokeWidth = borderWidth };
                var inner = box;
                // A stroke is centred on its path, so moving the path in by half the width keeps
                // the border inside the box: a width of 6 moves it 3 and lowers a radius of 48 to
                // 45.
                inner.Inflate(-borderWidth / 2f, -borderWidth / 2f);
                canvas.DrawRoundRect(inner, radius - (borderWidth / 2f), radius - (borderWidth / 2f), stroke);
            }
        }
        var texture = new PixelTexture(side, side, bitmap.GetPixelSpan().ToArray());
        // Leaves a two-pixel middle to stretch: a side of 196 gives slices of 97.
        var slice = (side / 2f) - 1f;
        return new Sprite(name, texture, new Engine.Scene.Rectangle(0, 0, side, side), new Vector4(slice, slice, slice, slice), new Vector2(0.5f, 0.5f));
    }

    /// <summary>A filled circle, for decoration.</summary>
    public static Sprite Circle(string name, int diameter)
    {
        var info = new SKImageInfo(diameter, diameter, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            // One pixel short of the edge, so the smoothed rim is not cut off by the bitmap.
            canvas.DrawCircle(diameter / 2f, diameter / 2f, (diameter / 2f) - 1f, paint);
        }
        return Sprite.FromTexture(name, new PixelTexture(diameter, diameter, bitmap.GetPixelSpan().ToArray()));
    }

    /// <summary>
    /// With t from 0 to 1 the result lies between a and b, so the cast cannot overflow, even when b
    /// is the smaller. From 126 to 205 at 0.2 it is 141.8, rounded to 142.
    /// </summary>
    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + ((b - a) * t));
}

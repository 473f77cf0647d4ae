using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>
/// A picture before it is drawn: a layout of a theme in a look, and the objects in front of its backdrop.
/// It draws as the backdrop, the objects back to front in the picture's light, the foreground, all under
/// the look's colour grade, and at night the glow of lamps and windows on top.
/// </summary>
internal sealed record Scene(int Width, int Height, Theme Theme, Layout Layout, Look Look, ulong BackgroundSeed, IReadOnlyList<Prop> Props)
{
    /// <summary>Drawn over the finished picture, the same on both boards (the bloom and vignette of a showcase).</summary>
    public Action<Sketch, Scene>? Finish { get; init; }

    public Stage Stage => new(Width, Height, Look);

    public void Draw(Sketch s) => Draw(s, null);

    /// <summary>Draws the scene over a backdrop already rendered (the same for every variant of a scene), or draws it too.</summary>
    public void Draw(Sketch s, ScenePlates? plates)
    {
        s.OutlineWidth = 3.5f;
        using var grade = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(Look.Matrix) };
        s.Canvas.SaveLayer(grade);
        if (plates is null)
        {
            DrawBackdrop(s);
        }
        else
        {
            s.Canvas.DrawImage(plates.Back, 0, 0, SKSamplingOptions.Default);
        }

        DrawProps(s);
        if (plates is null)
        {
            DrawForeground(s);
        }
        else if (plates.Front is { } front)
        {
            s.Canvas.DrawImage(front, 0, 0, SKSamplingOptions.Default);
        }

        s.Canvas.Restore();
        if (Look.Night)
        {
            DrawGlows(s);
        }

        Finish?.Invoke(s, this);
    }

    public void DrawBackdrop(Sketch s)
    {
        s.OutlineWidth = 3.5f;
        Layout.Backdrop(s, new Rng(BackgroundSeed), Stage);
    }

    public void DrawForeground(Sketch s) => Layout.Foreground?.Invoke(s, new Rng(BackgroundSeed ^ 0x5EED), Stage);

    /// <summary>The objects alone: floating ones first, then standing ones from the back (higher up) to the front.</summary>
    public void DrawProps(Sketch s)
    {
        foreach (var prop in Props.Where(p => p.Size > 0).OrderBy(DrawKey))
        {
            PropPainter.Draw(s, prop, Look, HazeAt(prop));
        }
    }

    /// <summary>The order objects are drawn in: floating ones, then surfaces that others stand on, then the rest from the back.</summary>
    public static (int, int, float) DrawKey(Prop prop) => (prop.Kind.Grounded ? 1 : 0, prop.Kind.Base ? 0 : 1, prop.Y);

    /// <summary>Far objects near the horizon fade most; those at the front not at all.</summary>
    private float HazeAt(Prop prop)
    {
        if (!prop.Kind.Grounded || Layout.Haze <= 0)
        {
            return 0;
        }

        var depth = (prop.Y / Height - Layout.Horizon) / Math.Max(0.05f, 0.55f * (1 - Layout.Horizon));
        return Layout.Haze * Math.Clamp(1 - depth, 0, 1);
    }

    private void DrawGlows(Sketch s)
    {
        foreach (var prop in Props.Where(p => p.Size > 0 && p.Kind.Glows.Count > 0))
        {
            var bounds = prop.Bounds;
            foreach (var (at, radius) in prop.Kind.Glows)
            {
                var x = prop.X + (prop.Mirror ? -at.X : at.X) * prop.Scale;
                var y = prop.Y + at.Y * prop.Scale;
                var r = radius * prop.Scale;
                s.Canvas.Save();
                s.Canvas.ClipRect(bounds);
                using var paint = new SKPaint
                {
                    IsAntialias = true,
                    BlendMode = SKBlendMode.Screen,
                    Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, [new SKColor(255, 214, 120, 150), new SKColor(255, 190, 90, 0)], SKShaderTileMode.Clamp),
                };
                s.Canvas.DrawCircle(x, y, r, paint);
                s.Canvas.Restore();
            }
        }
    }
}

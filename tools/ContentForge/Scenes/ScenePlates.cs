using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>
/// The parts of a scene that no difference touches, its backdrop and its foreground, rendered once and laid
/// under and over every variant of the scene that a level draws.
/// </summary>
internal sealed class ScenePlates : IDisposable
{
    private ScenePlates(SKImage back, SKImage? front)
    {
        Back = back;
        Front = front;
    }

    public SKImage Back { get; }

    public SKImage? Front { get; }

    public static ScenePlates Of(Scene scene)
    {
        using var back = Raster.Render(scene.Width, scene.Height, scene.DrawBackdrop, opaque: true);
        SKImage? front = null;
        if (scene.Layout.Foreground is not null)
        {
            using var bitmap = Raster.Render(scene.Width, scene.Height, scene.DrawForeground);
            front = SKImage.FromBitmap(bitmap);
        }

        return new ScenePlates(SKImage.FromBitmap(back), front);
    }

    /// <summary>A variant of the scene (the same backdrop and foreground) drawn into pixels.</summary>
    public SKBitmap Render(Scene variant) => Raster.Render(variant.Width, variant.Height, s => variant.Draw(s, this), opaque: true);

    /// <summary>
    /// A variant that differs from an already drawn picture only inside <paramref name="zones"/>: the picture
    /// is copied and only the zones are drawn again, which costs a fraction of a full picture.
    /// </summary>
    public SKBitmap Render(Scene variant, SKBitmap drawn, IReadOnlyList<SKRect> zones)
    {
        var bitmap = drawn.Copy() ?? throw new InvalidOperationException("The picture could not be copied.");
        using var canvas = new SKCanvas(bitmap);
        using var region = new SKRegion();
        foreach (var zone in zones)
        {
            region.Op(SKRectI.Round(zone), SKRegionOperation.Union);
        }

        canvas.ClipRegion(region);
        variant.Draw(new Sketch(canvas), this);
        canvas.Flush();
        return bitmap;
    }

    public void Dispose()
    {
        Back.Dispose();
        Front?.Dispose();
    }
}

using System.Numerics;
using DoubleTake.Engine.Particles;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.UI;

/// <summary>
/// Draws the live particles of an emitter on a canvas: one square quad each, turned by its rotation, in its colour
/// faded by the transparency groups above it, with the emitter's sprite (from the content's sprites) or a soft dot.
/// </summary>
internal static class ParticleDrawer
{
    private const int DotSize = 32;
    private static readonly Lazy<PixelTexture> Dot = new(MakeDot);

    public static void Add(in UiDrawContext context, ParticleEmitter emitter)
    {
        var list = context.DrawList;
        var first = list.QuadCount;
        var particles = emitter.Particles;
        var sprite = emitter.Sprite is { } name ? context.Resources.Sprites?.Get(name) : null;
        ITexture texture = sprite?.Texture ?? Dot.Value;
        var uv = sprite?.Uv ?? UvRect.Full;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (ref readonly var particle in particles)
        {
            var color = particle.Color.WithAlpha(particle.Color.A * context.Alpha).ToColor32();
            if (color.A == 0 || particle.Size <= 0f)
            {
                continue;
            }
            var half = particle.Size * 0.5f;
            var turn = Matrix3x2.CreateRotation(particle.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(particle.Position);
            var toScreen = turn * context.ToScreen;
            var box = new Rectangle(-half, -half, particle.Size, particle.Size);
            list.AddQuad(texture, toScreen, box, uv, color);
            var bounds = UiDrawListBuilder.ScreenBounds(box, toScreen);
            min = Vector2.Min(min, bounds.Min);
            max = Vector2.Max(max, bounds.Max);
        }
        if (list.QuadCount > first)
        {
            list.RecordElement(emitter, Rectangle.FromMinMax(min, max), context.Alpha, null, first);
        }
    }

    // A white disc with a soft edge, tinted by each particle's colour.
    private static PixelTexture MakeDot()
    {
        var pixels = new byte[DotSize * DotSize * 4];
        var radius = DotSize / 2f;
        for (var y = 0; y < DotSize; y++)
        {
            for (var x = 0; x < DotSize; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius));
                var alpha = Math.Clamp((radius - distance) / (radius * 0.35f), 0f, 1f);
                var at = ((y * DotSize) + x) * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
                pixels[at + 3] = (byte)MathF.Round(alpha * 255f);
            }
        }
        return new PixelTexture(DotSize, DotSize, pixels);
    }
}

using System.Numerics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

/// <summary>
/// The dark veil of a hint: it covers its own rectangle (the board) except a soft round hole the size and place of
/// its parent's rectangle (the spotlight), so the hole closes in and pulses with it.
/// </summary>
public sealed class SpotlightOverlay : Graphic
{
    private const int HoleTextureSize = 128;
    private static readonly Lazy<PixelTexture> Hole = new(MakeHole);

    public SpotlightOverlay() => RaycastTarget = false;

    protected override void Populate(in UiDrawContext context)
    {
        var color = DrawColor(context.Alpha).ToColor32();
        if (color.A == 0 || Owner.Parent is not { } spotlight)
        {
            return;
        }
        var veil = Rect.LocalRect;
        // The parent's pivot lies at minus our own position in our space.
        var centre = -new Vector2(Rect.LocalPosition.X, Rect.LocalPosition.Y);
        var size = spotlight.Rect.Size;
        var hole = new Rectangle(centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y);
        var list = context.DrawList;
        var m = context.ToScreen;
        AddIfAny(list, m, Rectangle.FromMinMax(veil.Min, new Vector2(veil.XMax, MathF.Min(hole.YMin, veil.YMax))), color);
        AddIfAny(list, m, Rectangle.FromMinMax(new Vector2(veil.XMin, MathF.Max(hole.YMax, veil.YMin)), veil.Max), color);
        var bandMin = MathF.Max(hole.YMin, veil.YMin);
        var bandMax = MathF.Min(hole.YMax, veil.YMax);
        AddIfAny(list, m, Rectangle.FromMinMax(new Vector2(veil.XMin, bandMin), new Vector2(MathF.Min(hole.XMin, veil.XMax), bandMax)), color);
        AddIfAny(list, m, Rectangle.FromMinMax(new Vector2(MathF.Max(hole.XMax, veil.XMin), bandMin), new Vector2(veil.XMax, bandMax)), color);
        if (hole.Width > 0 && hole.Height > 0)
        {
            list.AddQuad(Hole.Value, m, hole, UvRect.Full, color);
        }
    }

    protected override bool HitTest(Vector2 localPoint) => false;

    private static void AddIfAny(DrawList list, in Matrix3x2 toScreen, Rectangle rect, Color32 color)
    {
        if (rect.Width > 0 && rect.Height > 0)
        {
            list.AddQuad(null, toScreen, rect, UvRect.Full, color);
        }
    }

    // White, opaque outside a disc that fills the square, clear inside, with a soft rim.
    private static PixelTexture MakeHole()
    {
        const int n = HoleTextureSize;
        var pixels = new byte[n * n * 4];
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var dx = (x + 0.5f - (n / 2f)) / (n / 2f);
                var dy = (y + 0.5f - (n / 2f)) / (n / 2f);
                var r = MathF.Sqrt((dx * dx) + (dy * dy));
                var t = Math.Clamp((r - 0.72f) / 0.26f, 0f, 1f);
                var i = ((y * n) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(255 * t * t * (3 - (2 * t)));
            }
        }
        return new PixelTexture(n, n, pixels);
    }
}

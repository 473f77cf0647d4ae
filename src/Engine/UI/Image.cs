using System.Numerics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI.Layout;

namespace DoubleTake.Engine.UI;

/// <summary>
/// Draws a sprite (or, without one, a plain rectangle of its colour): stretched, nine-sliced, or partly filled
/// horizontally, vertically or radially.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    private float _fillAmount = 1f;

    /// <summary>The picture; null draws the rectangle in <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The part shown when <see cref="Type"/> is <see cref="ImageType.Filled"/>, from 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fill from the right (horizontal), the top (vertical), or anticlockwise (radial).</summary>
    public bool FillReversed { get; set; }

    /// <summary>Keep the sprite's aspect, centred in the rectangle, for simple and filled images.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Canvas units per sprite pixel of the nine-slice borders.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>The sprite's width in pixels; a sliced image or one without a sprite has no wish (negative).</summary>
    public float PreferredWidth => NativeSize?.X ?? -1f;

    /// <summary>The sprite's height in pixels; a sliced image or one without a sprite has no wish (negative).</summary>
    public float PreferredHeight => NativeSize?.Y ?? -1f;

    private Vector2? NativeSize => Type != ImageType.Sliced ? Sprite?.Size : null;

    /// <summary>Sets the rectangle's size to the sprite's size in pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite)
        {
            Rect.Size = sprite.Size;
        }
    }

    /// <inheritdoc />
    protected internal override void Populate(in UiDrawContext context)
    {
        var rect = Rect.LocalRect;
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }
        var color = DrawColor(context.Alpha).ToColor32();
        if (color.A == 0)
        {
            return;
        }
        var texture = Sprite?.Texture;
        var uv = Sprite?.Uv ?? UvRect.Full;
        if (PreserveAspect && Sprite is { } shaped && Type != ImageType.Sliced)
        {
            rect = FitAspect(rect, shaped.Size);
        }
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { HasBorder: true } sliced:
                NineSlice.Add(context.DrawList, context.ToScreen, rect, sliced, BorderScale, color);
                break;
            case ImageType.Filled:
                ImageFill.Add(context.DrawList, context.ToScreen, rect, texture, uv, FillMethod, _fillAmount, FillReversed, color);
                break;
            default:
                context.DrawList.AddQuad(texture, context.ToScreen, rect, uv, color);
                break;
        }
    }

    private static Rectangle FitAspect(Rectangle rect, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0)
        {
            return rect;
        }
        var scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var fitted = size * scale;
        var center = rect.Center;
        return new Rectangle(center.X - (fitted.X / 2), center.Y - (fitted.Y / 2), fitted.X, fitted.Y);
    }
}

using DoubleTake.Engine.Rendering;

namespace DoubleTake.Engine.UI;

/// <summary>Draws a part of a texture (a level picture, say) stretched over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture; null draws the rectangle in <see cref="Graphic.Color"/>.</summary>
    public ITexture? Texture { get; set; }

    /// <summary>The part of the texture shown.</summary>
    public UvRect UvRect { get; set; } = UvRect.Full;

    /// <inheritdoc />
    protected internal override void Populate(in UiDrawContext context)
    {
        var rect = Rect.LocalRect;
        var color = DrawColor(context.Alpha).ToColor32();
        if (rect.Width > 0 && rect.Height > 0 && color.A > 0)
        {
            context.DrawList.AddQuad(Texture, context.ToScreen, rect, UvRect, color);
        }
    }
}

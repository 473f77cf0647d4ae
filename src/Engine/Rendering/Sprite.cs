using System.Numerics;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Rendering;

/// <summary>
/// A picture cut from a texture: a pixel rectangle of it, the nine-slice borders that keep their size when the
/// picture is stretched, and a pivot. Sprites come from the content folder (<c>Sprites/&lt;name&gt;.png</c> with
/// <c>Sprites/sprites.json</c>) or are made in code from a whole texture.
/// </summary>
/// <param name="Name">The sprite's name, as scenes refer to it.</param>
/// <param name="Texture">The texture it is cut from.</param>
/// <param name="PixelRect">Its part of the texture in pixels, x right and y down from the top row.</param>
/// <param name="Border">Nine-slice borders in pixels: left, bottom, right, top (zero for none).</param>
/// <param name="Pivot">Its pivot as a fraction of its size (0.5, 0.5 is the centre).</param>
public sealed record Sprite(string Name, ITexture Texture, Rectangle PixelRect, Vector4 Border, Vector2 Pivot)
{
    /// <summary>A sprite showing all of <paramref name="texture"/>, without borders.</summary>
    public static Sprite FromTexture(string name, ITexture texture) =>
        new(name, texture, new Rectangle(0, 0, texture.Width, texture.Height), Vector4.Zero, new Vector2(0.5f, 0.5f));

    /// <summary>Its size in pixels.</summary>
    public Vector2 Size => PixelRect.Size;

    /// <summary>Whether it has nine-slice borders.</summary>
    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Its part of the texture in texture coordinates.</summary>
    public UvRect Uv => UvRect.FromPixels(PixelRect.X, PixelRect.Y, PixelRect.Width, PixelRect.Height, Texture.Width, Texture.Height);
}

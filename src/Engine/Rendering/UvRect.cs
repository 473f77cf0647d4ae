namespace DoubleTake.Engine.Rendering;

/// <summary>A part of a texture in texture coordinates: (U0, V0) is its upper-left corner, (U1, V1) its lower-right; v runs down the rows.</summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    /// <summary>The whole texture.</summary>
    public static UvRect Full => new(0f, 0f, 1f, 1f);

    /// <summary>A pixel rectangle of a texture (x right, y down from the top row) in texture coordinates.</summary>
    public static UvRect FromPixels(float x, float y, float width, float height, int textureWidth, int textureHeight) =>
        new(x / textureWidth, y / textureHeight, (x + width) / textureWidth, (y + height) / textureHeight);

    /// <summary>The point at fractions (fx right, fy up) of this part.</summary>
    public System.Numerics.Vector2 At(float fx, float fy) => new(U0 + ((U1 - U0) * fx), V1 + ((V0 - V1) * fy));
}

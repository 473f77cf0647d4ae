using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>One object placed in a picture: its kind, its bottom centre, its size in pixels, colour, mirroring and detail.</summary>
internal sealed record Prop(PropKind Kind, float X, float Y, float Size, SKColor Color, bool Mirror = false, int Detail = 0)
{
    public float Scale => Size / 100;

    /// <summary>The rectangle the object covers in the picture, outline included.</summary>
    public SKRect Bounds
    {
        get
        {
            var halfWidth = Kind.Width * Scale / 2;
            return new SKRect(X - halfWidth - 3, Y - Kind.Height * Scale - 3, X + halfWidth + 3, Y + 4);
        }
    }
}

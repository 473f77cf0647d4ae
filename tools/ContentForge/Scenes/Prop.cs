using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>
/// One object placed in a picture: its kind, its bottom centre, its size in pixels, colour, mirroring,
/// details (bit i set: the kind's detail slot i shows its other variant), shape variant and pattern.
/// </summary>
internal sealed record Prop(PropKind Kind, float X, float Y, float Size, SKColor Color, bool Mirror = false, int Detail = 0)
{
    /// <summary>Which of the kind's shapes it has.</summary>
    public int Variant { get; init; }

    /// <summary>The pattern on its main surface: 0 plain, 1 stripes, 2 dots, 3 checks.</summary>
    public int Pattern { get; init; }

    public float Scale => Size / 100;

    /// <summary>Whether detail slot <paramref name="slot"/> shows its other variant.</summary>
    public bool Has(int slot) => ((Detail >> slot) & 1) != 0;

    /// <summary>The rectangle the object covers in the picture, outline and shadow included.</summary>
    public SKRect Bounds
    {
        get
        {
            var halfWidth = Kind.Width * Scale / 2;
            return new SKRect(X - halfWidth - 3, Y - Kind.Height * Scale - 3, X + halfWidth + 3, Y + 4);
        }
    }

    /// <summary>Where in the picture detail slot <paramref name="slot"/> changes, outline included.</summary>
    public SKRect SlotBounds(int slot)
    {
        var local = Kind.DetailSlots[slot];
        var (left, right) = Mirror ? (-local.Right, -local.Left) : (local.Left, local.Right);
        return new SKRect(X + left * Scale - 3, Y + local.Top * Scale - 3, X + right * Scale + 3, Y + local.Bottom * Scale + 3);
    }
}

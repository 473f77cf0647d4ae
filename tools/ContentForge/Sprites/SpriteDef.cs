using ContentForge.Art;

namespace ContentForge.Sprites;

/// <summary>
/// One UI sprite: its name (the file "Sprites/&lt;name&gt;.png"), its size, its nine-slice borders in pixels
/// (left, top, right, bottom; all 0 for a plain picture), its pivot as fractions of its size from the
/// top-left corner, and how it is drawn.
/// </summary>
internal sealed record SpriteDef(string Name, int Width, int Height, Action<Sketch> Draw)
{
    public SliceBorder Border { get; init; } = SliceBorder.None;

    public float PivotX { get; init; } = 0.5f;

    public float PivotY { get; init; } = 0.5f;

    /// <summary>Whether the sprite covers its whole rectangle (backgrounds), which lets it skip transparency.</summary>
    public bool Opaque { get; init; }

    /// <summary>The exported picture's size as a fraction of <see cref="Width"/> × <see cref="Height"/>; the drawing is scaled to it.</summary>
    public float ExportScale { get; init; } = 1f;

    /// <summary>The exported picture's width in pixels.</summary>
    public int ExportWidth => Math.Max(1, (int)MathF.Round(Width * ExportScale));

    /// <summary>The exported picture's height in pixels.</summary>
    public int ExportHeight => Math.Max(1, (int)MathF.Round(Height * ExportScale));
}

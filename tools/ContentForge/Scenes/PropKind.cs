using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>
/// A kind of object in a picture. It draws itself in a local frame whose origin is its bottom centre,
/// x to the right and y downward, in units where the object's size is 100; it spans
/// <see cref="Width"/> × <see cref="Height"/> of those units above its origin.
/// </summary>
internal sealed record PropKind(string Name, float Width, float Height, Action<Sketch, Prop> Paint)
{
    /// <summary>Colours it may take; its main fill.</summary>
    public IReadOnlyList<SKColor> Colors { get; init; } = [];

    /// <summary>Looks different when mirrored (so a mirrored copy is a fair difference).</summary>
    public bool Asymmetric { get; init; }

    /// <summary>
    /// Its details (a window, a stripe, spots), each with two variants: the rectangle in local units where
    /// slot i's variants differ. A detail change only touches its slot, so one big object can carry several.
    /// </summary>
    public IReadOnlyList<SKRect> DetailSlots { get; init; } = [];

    /// <summary>Stands on the ground and casts a shadow.</summary>
    public bool Grounded { get; init; } = true;

    /// <summary>How many shapes of the kind there are (<see cref="Prop.Variant"/> runs below it).</summary>
    public int Variants { get; init; } = 1;

    /// <summary>Takes a pattern on its main surface (<see cref="Prop.Pattern"/>).</summary>
    public bool Patterned { get; init; }

    /// <summary>A plant, whose colours turn with the season.</summary>
    public bool Foliage { get; init; }

    /// <summary>Fine clutter (a pebble, a leaf): counted and drawn, never changed, too small to be a difference.</summary>
    public bool Clutter { get; init; }

    /// <summary>A surface others stand on (a blanket, a table, a dock): never changed, so what lies on it stays put.</summary>
    public bool Base { get; init; }

    /// <summary>Lights that glow at night: centre and radius in local units.</summary>
    public IReadOnlyList<(SKPoint At, float Radius)> Glows { get; init; } = [];
}

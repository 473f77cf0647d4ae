using System.Numerics;

/// <summary>
/// The space the flying effects and the combo label are planned in: the centre of the 1080 × 1920 canvas is the
/// origin, y up, and one unit is a tenth of the canvas height. The tuning of those effects (speeds, the circle of
/// the final flight, where the combo label turns) is written in these units.
/// </summary>
public static class EffectSpace
{
    /// <summary>Canvas units per effect unit.</summary>
    public const float UNIT = 192f;

    public static readonly Vector2 Origin = new(540f, 960f);

    /// <summary>A canvas (world) position in effect units.</summary>
    public static Vector2 FromCanvas(Vector2 canvas) => (canvas - Origin) / UNIT;

    /// <summary>An effect position on the canvas.</summary>
    public static Vector2 ToCanvas(Vector2 effect) => (effect * UNIT) + Origin;
}

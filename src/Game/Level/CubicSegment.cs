using System.Numerics;

/// <summary>One leg of a flight: a cubic Bézier curve flown in <see cref="Seconds"/>.</summary>
public readonly record struct CubicSegment(Vector2 From, Vector2 To, Vector2 Control1, Vector2 Control2, float Seconds)
{
    public Vector2 At(float t) => BezierCurve.Cubic(From, To, Control1, Control2, t);
}

using System.Numerics;

/// <summary>Points on quadratic and cubic Bézier curves, and the small vector helpers the flying stars need.</summary>
public static class BezierCurve
{
    /// <summary>The quadratic curve from <paramref name="from"/> over <paramref name="control"/> to <paramref name="to"/> at <paramref name="t"/>.</summary>
    public static Vector2 Quadratic(Vector2 from, Vector2 control, Vector2 to, float t)
    {
        var u = 1 - t;
        return (u * u * from) + (2 * u * t * control) + (t * t * to);
    }

    /// <summary>The cubic curve from <paramref name="from"/> to <paramref name="to"/> with the controls <paramref name="c1"/> and <paramref name="c2"/>, at <paramref name="t"/>.</summary>
    public static Vector2 Cubic(Vector2 from, Vector2 to, Vector2 c1, Vector2 c2, float t)
    {
        var u = 1 - t;
        return (u * u * u * from) + (3 * u * u * t * c1) + (3 * u * t * t * c2) + (t * t * t * to);
    }

    /// <summary><paramref name="v"/> turned by <paramref name="degrees"/> counter-clockwise.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var a = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    /// <summary>The unit vector along <paramref name="v"/>, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalise(Vector2 v)
    {
        var length = v.Length();
        return length < 0.00001f ? Vector2.Zero : v / length;
    }
}

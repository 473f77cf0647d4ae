using System.Numerics;

/// <summary>
/// The long flight of a level's last find: out to a small circle about the middle of the screen, round it (twice
/// when the find lay in the lower half), and off to the flag. Points are effect-world positions (see
/// <see cref="EffectSpace"/>).
/// </summary>
public static class FinalFlyPath
{
    /// <summary>Share of the ordinary star's speed.</summary>
    public const float SPEED_FACTOR = 0.33f;

    /// <summary>Handle length of a quarter circle drawn with a cubic curve, per unit of radius.</summary>
    public const float HANDLE = 0.552f;

    public const float RADIUS = 0.7f;

    /// <summary>The legs from <paramref name="from"/> to <paramref name="to"/> for a star of ordinary speed <paramref name="flySpeed"/>.</summary>
    public static List<CubicSegment> Plan(Vector2 from, Vector2 to, float flySpeed)
    {
        var v = flySpeed * SPEED_FACTOR;
        const float k = HANDLE, r = RADIUS;
        var quarter = MathF.PI / 2 / v;

        var p1 = from;
        var e1 = BezierCurve.Normalise(p1);
        var p2 = r * BezierCurve.Rotate(e1, -90);
        var e2 = BezierCurve.Normalise(p2);
        var p3 = -r * e1;
        var p4 = -p2;
        var e4 = BezierCurve.Normalise(p4);
        var p5 = r * e1;

        var inward = Vector2.Distance(p1, p2);
        var legs = new List<CubicSegment>
        {
            new(p1, p2, Bulge(p1, p2, -90), p2 + (e1 * k * inward * 0.5f), inward * 1.2f / v),
            new(p2, p3, p2 - (e1 * k * r), p3 + (e2 * k * r), quarter),
            new(p3, p4, p3 - (e2 * k * r), p4 - (e1 * k * r), quarter),
        };
        if (from.Y < 0)
        {
            var outward = Vector2.Distance(p2, to);
            legs.Add(new(p4, p5, p4 + (e1 * k * r), p5 + (e4 * k * r), quarter));
            legs.Add(new(p5, p2, p5 - (e4 * k * r), p2 + (e1 * k * r), quarter));
            legs.Add(new(p2, to, p2 - (e1 * k * outward * 0.5f), Bulge(p1, to, 90), outward * 1.2f / v));
        }
        else
        {
            legs.Add(new(p4, to, p4 + (e1 * k), Bulge(p4, to, -90), Vector2.Distance(p4, to) * 1.2f / v));
        }
        return legs;
    }

    // The middle of a and b pushed sideways by a fifth of its distance from the origin.
    private static Vector2 Bulge(Vector2 a, Vector2 b, float degrees)
    {
        var m = (a + b) / 2;
        return m + (BezierCurve.Rotate(BezierCurve.Normalise(m), degrees) * m.Length() * 0.2f);
    }
}

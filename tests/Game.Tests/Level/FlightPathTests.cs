/*
 * Checks the flight that FinalFlyPath plans from a find to the flag, and the BezierCurve helpers
 * for such curves. A plan is a list of legs, each with two ends, two control points and a
 * duration, so it can be examined as numbers without a scene. The legs must join without gaps and
 * have usable times.
 */
using System.Numerics;

namespace DoubleTake.Game.Tests.Level;

public sealed class FlightPathTests
{
    public static TheoryData<float, float, int> Starts => new()
    {
        { 1.2f, 2.5f, 4 },   // upper board: in, half round, off
        { -1.5f, -2.2f, 6 }, // lower board: once more round the circle first
        { 0f, 0f, 4 },       // at the centre itself: no direction to go by
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_final_flight_is_one_unbroken_path_from_the_find_to_the_flag(float x, float y, int legs)
    {
        var from = new Vector2(x, y);
        var flag = new Vector2(-2.2f, 4.1f);

        var plan = FinalFlyPath.Plan(from, flag, flySpeed: 25f);

        Assert.Equal(legs, plan.Count);
        Assert.Equal(from, plan[0].At(0));
        Assert.Equal(flag, plan[^1].At(1));
        for (var i = 1; i < plan.Count; i++)
        {
            Assert.Equal(plan[i - 1].To, plan[i].From);
        }
        // From the centre there is no direction to normalise; a division by zero would show here
        // as a time or control point that is not finite.
        Assert.All(plan, leg => Assert.True(leg.Seconds >= 0 && float.IsFinite(leg.Seconds)));
        Assert.All(plan, leg => Assert.True(float.IsFinite(leg.Control1.X) && float.IsFinite(leg.Control2.Y)));
    }

    [Fact]
    public void Quarter_circle_legs_stay_on_the_circle_and_take_their_share_of_time()
    {
        var plan = FinalFlyPath.Plan(new Vector2(0, 3), new Vector2(-2, 4), flySpeed: 25f);
        // A quarter turn divided by the turning speed: flySpeed times SPEED_FACTOR acts as radians
        // per second.
        var quarter = MathF.PI / 2 / (25f * FinalFlyPath.SPEED_FACTOR);

        // Passes over the leg that flies in and takes the two quarter circles of the half round.
        foreach (var leg in plan.Skip(1).Take(2))
        {
            Assert.Equal(quarter, leg.Seconds, 5);
            for (var t = 0f; t <= 1f; t += 0.125f)
            {
                // A Bézier curve only approximates a circle, hence the tolerance of one decimal.
                Assert.Equal(FinalFlyPath.RADIUS, leg.At(t).Length(), 1);
            }
        }
    }

    [Fact]
    public void Curves_start_and_end_at_their_ends()
    {
        var (a, c, b) = (new Vector2(1, 2), new Vector2(5, -3), new Vector2(-4, 0));

        Assert.Equal(a, BezierCurve.Quadratic(a, c, b, 0));
        Assert.Equal(b, BezierCurve.Quadratic(a, c, b, 1));
        // Halfway, the ends weigh a quarter each and the control point a half.
        Assert.Equal(((a + b) / 4) + (c / 2), BezierCurve.Quadratic(a, c, b, 0.5f));
        // A vector this short counts as having no direction and gives zero instead of a unit
        // vector.
        Assert.Equal(Vector2.Zero, BezierCurve.Normalise(new Vector2(0.000001f, 0)));
        var turned = BezierCurve.Rotate(Vector2.UnitX, 90);
        Assert.Equal(0f, turned.X, 5);
        Assert.Equal(1f, turned.Y, 5);
    }
}

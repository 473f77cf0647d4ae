/*
 * Measures how much of a difference stays clickable when others lie in front of it, and checks
 * that ordering by size leaves a covered pair exposed. Named cases feed one theory, which measures
 * a whole array and looks at a single slot; a higher index lies in front. A separate fact ties the
 * slot order to that exposure.
 */
using ContentForge.Fairness;
using ContentForge.Levels;

namespace ContentForge.Tests;

public class ClickCoverTests
{
    // A 90 × 90 rectangle clicks on 103.5 × 103.5 (23.25 to 126.75 each way); a circle of radius 28 at (125, 125)
    // clicks on 64.4 × 64.4 (92.8 to 157.2): its centre lies inside the larger rectangle's clickable one.
    private static readonly DiffArea Big = DiffArea.RectangleAt(75, 75, 90, 90);
    private static readonly DiffArea Small = DiffArea.CircleAt(125, 125, 28);
    /// <summary>
    /// The two clickable squares overlap by 126.75 − 92.8 = 33.95 on each axis, about 28% of the
    /// small square but only 11% of the big one.
    /// </summary>
    private const float Shared = 33.95f * 33.95f;

    /// <summary>
    /// Must stay below Big and Small: static initialisers run in textual order and these arrays
    /// read both. A CentreCoveredBy of -1 means that no slot covers the centre.
    /// </summary>
    private static readonly Dictionary<string, (DiffArea[] Areas, int Slot, int CentreCoveredBy, float Share)> Cases = new()
    {
        ["the small one behind the big one"] = ([Small, Big], 0, 1, 1 - Shared / (64.4f * 64.4f)),
        ["the big one behind the small one"] = ([Big, Small], 0, -1, 1 - Shared / (103.5f * 103.5f)),
        ["the front one is never covered"] = ([Big, Small], 1, -1, 1),
        ["far apart"] = ([Big, DiffArea.CircleAt(300, 300, 28)], 0, -1, 1),
        // Its middle stays free, but two rectangles in front take 82.5 of its 230 units at each end.
        ["both ends covered"] = (
            [DiffArea.RectangleAt(200, 100, 200, 40), DiffArea.RectangleAt(110, 100, 100, 40), DiffArea.RectangleAt(290, 100, 100, 40)],
            0, -1, 1 - (2 * 82.5f / 230)),
    };

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_difference_is_exposed_where_no_clickable_rectangle_of_a_higher_slot_covers_it(string name)
    {
        var (areas, slot, centreCoveredBy, share) = Cases[name];

        var exposure = ClickCover.Measure(areas)[slot];

        Assert.Equal(centreCoveredBy, exposure.CentreCoveredBy);
        Assert.Equal(share, exposure.Share, 0.001f);
    }

    [Fact]
    public void Slot_order_puts_larger_differences_first_and_keeps_equal_ones_as_they_came()
    {
        var twin = DiffArea.CircleAt(300, 300, 28);
        var areas = new[] { Small, Big, twin, DiffArea.RectangleAt(400, 100, 60, 200) };

        // The result holds indexes into the input: the 60 × 200 rectangle, Big, then the equal
        // circles 0 and 2 in their given order.
        Assert.Equal([3, 1, 0, 2], SlotOrder.Of(areas));
        Assert.False(ClickCover.AllExposed([Small, Big]));
        Assert.True(ClickCover.AllExposed(SlotOrder.Arrange([Small, Big])));
    }
}

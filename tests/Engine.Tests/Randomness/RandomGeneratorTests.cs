/*
 * Checks that the seeded random generator repeats itself and keeps to its ranges. The bounds are
 * tested by CsCheck over many random seeds and ranges, the edge cases by fixed examples.
 */
using CsCheck;
using DoubleTake.Engine.Randomness;

namespace DoubleTake.Engine.Tests.Randomness;

public class RandomGeneratorTests
{
    [Fact]
    public void TheSameSeedGivesTheSameSequenceAndSettingItRestarts()
    {
        var a = new RandomGenerator(42);
        var first = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToList();
        // Assigning the same seed has to rewind the sequence, not just store the number.
        a.Seed = 42;
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 20).Select(_ => new RandomGenerator(43).Range(0, 1000)));
    }

    [Fact]
    public void RangesStayInsideTheirBounds() =>
        Gen.Select(Gen.Int, Gen.Int[-1000, 1000], Gen.Int[1, 1000]).Sample((seed, min, span) =>
        {
            // The span starts at 1, so the integer range is never empty here. Its top is excluded,
            // while the float range may reach its top.
            var random = new RandomGenerator(seed);
            var i = random.Range(min, min + span);
            var f = random.Range(min, (float)(min + span));
            var v = random.Value;
            return i >= min && i < min + span && f >= min && f <= min + span && v is >= 0f and <= 1f;
        });

    [Fact]
    public void AnEmptyIntegerRangeGivesItsMinimum() => Assert.Equal(5, new RandomGenerator().Range(5, 5));

    [Fact]
    public void AnIntegerRangeReachesEveryValueButItsTop()
    {
        var random = new RandomGenerator(7);
        // With 400 draws over four values a miss is very unlikely, and the fixed seed makes the
        // outcome the same in each run.
        var seen = Enumerable.Range(0, 400).Select(_ => random.Range(0, 4)).ToHashSet();
        Assert.Equal([0, 1, 2, 3], seen.Order());
    }
}

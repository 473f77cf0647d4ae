namespace DoubleTake.Engine.Randomness;

/// <summary>
/// A seeded random generator: the same seed gives the same sequence on every machine and run.
/// Not safe for use from several threads at once.
/// </summary>
public sealed class RandomGenerator
{
    private Random _random;
    private int _seed;

    /// <summary>Creates a generator with <paramref name="seed"/>.</summary>
    public RandomGenerator(int seed = 0)
    {
        _seed = seed;
        _random = new Random(seed);
    }

    /// <summary>The seed; setting it restarts the sequence from that seed.</summary>
    public int Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            _random = new Random(value);
        }
    }

    /// <summary>A value from 0 to 1, both included.</summary>
    public float Value => (float)(_random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    /// <summary>An integer from <paramref name="minInclusive"/> up to, but not including, <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);
}

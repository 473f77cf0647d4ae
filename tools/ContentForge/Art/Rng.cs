namespace ContentForge.Art;

/// <summary>
/// A small seeded generator (SplitMix64) whose sequence is fixed by this code alone, so a seed gives the
/// same picture on every machine and every .NET version.
/// </summary>
internal sealed class Rng(ulong seed)
{
    private ulong m_state = seed;

    public ulong NextUInt64()
    {
        var z = m_state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A number in [0, 1).</summary>
    public float Next() => (NextUInt64() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>A whole number in [min, max).</summary>
    public int Int(int min, int max) => min + (int)(NextUInt64() % (ulong)Math.Max(1, max - min));

    public bool Chance(float probability) => Next() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count)];

    public float Sign() => Chance(0.5f) ? 1 : -1;

    /// <summary>A generator of its own for a sub-task, so that adding draws in one place leaves the others alone.</summary>
    public Rng Fork(string salt) => new(NextUInt64() ^ Build.ContentHash.Stable64(salt));

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Int(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}

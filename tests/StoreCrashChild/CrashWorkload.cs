namespace DoubleTake.StoreCrashChild;

/// <summary>
/// The sequence of writes the crash test replays. Operation n is fully determined by n, so the test knows what
/// every acknowledged operation wrote and what the one in flight would write.
/// </summary>
public static class CrashWorkload
{
    /// <summary>Keys written one at a time.</summary>
    public const int SingleKeys = 7;

    /// <summary>Every operation whose number is a multiple of this is a batch over <see cref="BatchKeys"/>.</summary>
    public const int BatchEvery = 4;

    public static readonly string[] BatchKeys = ["batch-a", "batch-b", "batch-c"];

    /// <summary>The keys operation <paramref name="n"/> writes, each with the text it writes.</summary>
    public static IReadOnlyList<(string Key, string Value)> Writes(long n)
    {
        if (n % BatchEvery == 0)
        {
            return [.. BatchKeys.Select(key => (key, Value(n, key)))];
        }
        var single = $"key-{n % SingleKeys}";
        return [(single, Value(n, single))];
    }

    /// <summary>A text that spans several database pages at times, so a torn write would show.</summary>
    public static string Value(long n, string key)
    {
        var length = (int)((n * 7919 + key.Length * 31) % 6000);
        return $"{n}|{key}|{new string((char)('a' + (n % 26)), length)}|{n}";
    }
}

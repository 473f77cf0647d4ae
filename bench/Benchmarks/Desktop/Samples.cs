/*
 * Collects the measurements of one named case and works out its statistics on demand. Median and
 * the 95th percentile both go through Quantile, which sorts the values anew at each call. Against
 * and Alone turn them into report lines in the invariant culture. With no values the statistics
 * are NaN, while the counts are 0.
 */
using System.Globalization;

namespace DoubleTake.Benchmarks.Desktop;

/// <summary>Measurements of one case, summed up as the window benchmarks report them.</summary>
internal sealed class Samples(string name)
{
    private readonly List<double> _values = [];

    public string Name { get; } = name;

    public int Count => _values.Count;

    public void Add(double value) => _values.Add(value);

    public void AddRange(IEnumerable<double> values) => _values.AddRange(values);

    public double Median => Quantile(0.5);

    public double Max => _values.Count == 0 ? double.NaN : _values.Max();

    public int CountAbove(double limit) => _values.Count(v => v > limit);

    /// <summary>
    /// Interpolates between the two nearest ranks, for q from 0 to 1. For 10, 20, 30, 40 and q =
    /// 0.5 the position is 1.5, halfway between 20 and 30, which gives 25.
    /// </summary>
    public double Quantile(double q)
    {
        if (_values.Count == 0)
        {
            return double.NaN;
        }
        var sorted = _values.Order().ToArray();
        var at = q * (sorted.Length - 1);
        var low = (int)Math.Floor(at);
        // At q = 1 low is already the last index, so the cap keeps high inside the array.
        var high = Math.Min(sorted.Length - 1, low + 1);
        return sorted[low] + ((sorted[high] - sorted[low]) * (at - low));
    }

    /// <summary>One line: the median of this case, its ratio to the anchor's median, and the anchor's median beside it.</summary>
    public string Against(Samples anchor, string unit) => string.Create(
        CultureInfo.InvariantCulture,
        $"{Name,-34} median {Median,9:0.000} {unit}  p95 {Quantile(0.95),9:0.000}  ratio {Median / anchor.Median,6:0.00} x  ({anchor.Name} median {anchor.Median:0.000} {unit}; n = {Count}/{anchor.Count})");

    public string Alone(string unit) => string.Create(
        CultureInfo.InvariantCulture,
        $"{Name,-34} median {Median,9:0.000} {unit}  p95 {Quantile(0.95),9:0.000}  max {Max,9:0.000}  (n = {Count})");
}

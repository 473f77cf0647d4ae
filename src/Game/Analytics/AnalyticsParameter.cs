using System.Globalization;

namespace DoubleTake.Game.Analytics;

/// <summary>One parameter of a delivered event; <see cref="Value"/> is a <see cref="long"/>, a <see cref="double"/> or a <see cref="string"/>.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value)
{
    /// <summary>
    /// The parameter as the service takes it: integers as 64-bit integers, floats as doubles, a bool as the text
    /// "True" or "False", anything else as its text.
    /// </summary>
    public static AnalyticsParameter Of(string name, object? value) => new(name, value switch
    {
        int i => (long)i,
        long l => l,
        float f => (double)f,
        double d => d,
        string s => s,
        bool b => b ? "True" : "False",
        null => "",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    });

    public override string ToString() => Name + "=" + Convert.ToString(Value, CultureInfo.InvariantCulture);
}

using System.Globalization;

namespace DoubleTake.Engine.Storage;

/// <summary>A stored value of any type as text: numbers in invariant form, bytes as Base64, text as it is.</summary>
internal static class PreferenceValueText
{
    public static string? Of(object? value) => value switch
    {
        null => null,
        string text => text,
        byte[] bytes => Convert.ToBase64String(bytes),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };
}

using System.Globalization;

namespace TemplateData;

/// <summary>One named tuning value, kept as text and read as text, integer or float.</summary>
public class StaticValue
{
    public string key = null!;
    public string value = null!;

    public string strValue => value;

    /// <summary>The text as a whole decimal number; 0 when it is not one ("1.5" reads as 0).</summary>
    public int intValue =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var result) ? result : 0;

    /// <summary>The text as a decimal number with a point; 0 when it is not one.</summary>
    public float floatValue =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var result) ? result : 0f;
}

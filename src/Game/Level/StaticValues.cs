using Korrin.Core;
using TemplateData;

/// <summary>The named tuning values of the "StaticValue" table, for the panels that show or spend them.</summary>
public static class StaticValues
{
    /// <summary>The value as a whole number; 0 when it is missing or not a number.</summary>
    public static int Int(string key) => TemplateDataManager.Instance.GetModelValue<StaticValue>(key)?.intValue ?? 0;

    /// <summary>The value as text; empty when it is missing.</summary>
    public static string Text(string key) => TemplateDataManager.Instance.GetModelValue<StaticValue>(key)?.strValue ?? "";
}

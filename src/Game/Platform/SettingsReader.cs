/*
 * Looks up a property by name and gives the caller's default in two ways: silently when the
 * property is absent, and with a logged warning when it is present but unusable, JSON null
 * included. SimulatedNetworkSettings.Read fills its whole record this way. The owner must be a
 * JSON object, because TryGetProperty throws on other kinds.
 */
using System.Globalization;
using System.Text.Json;
using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Game.Platform;

/// <summary>Reads typed values of one settings object; a value of the wrong type or out of range is logged and gives the default.</summary>
internal readonly struct SettingsReader(JsonElement owner, string where)
{
    public bool Flag(string name, bool fallback)
    {
        if (!owner.TryGetProperty(name, out var value))
        {
            return fallback;
        }
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }
        Log.Warning($"{where}.{name} is not true or false; it stays {fallback.ToString().ToLowerInvariant()}.");
        return fallback;
    }

    /// <summary>
    /// Both bounds are inclusive, but the fallback is returned unchecked, so a caller that narrows
    /// the range must fit the fallback to it first.
    /// </summary>
    public double Number(string name, double fallback, double min, double max)
    {
        if (!owner.TryGetProperty(name, out var value))
        {
            return fallback;
        }
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && number >= min && number <= max)
        {
            return number;
        }
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"{where}.{name} is not a number from {min} to {max}; it stays {fallback}."));
        return fallback;
    }

    public string Text(string name, string fallback)
    {
        if (!owner.TryGetProperty(name, out var value))
        {
            return fallback;
        }
        // An empty string counts as unusable too.
        if (value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text)
        {
            return text;
        }
        Log.Warning($"{where}.{name} is not a text; it stays \"{fallback}\".");
        return fallback;
    }
}

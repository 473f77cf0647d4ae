using DoubleTake.Engine.Storage;
using DoubleTake.Game.Analytics;

namespace DoubleTake.Game.Platform;

/// <summary>
/// The advertising identifier of a desktop install: a random identifier in the usual form
/// (8-4-4-4-12 hexadecimal digits), made once and kept in the preferences. It is never one that the attribution
/// would take for the zeros of a limited-tracking identifier.
/// </summary>
public sealed class DesktopAdvertisingId(IPreferenceStore preferences) : IAdvertisingIdService
{
    public const string PREFERENCE = "advertising_id";

    private const string ZEROS = "0000";

    public void RequestAdvertisingId(Action<string> onResult) => onResult(GetOrCreate());

    private string GetOrCreate()
    {
        var kept = preferences.GetString(PREFERENCE);
        if (Guid.TryParseExact(kept, "D", out _) && !kept.Contains(ZEROS, StringComparison.Ordinal))
        {
            return kept;
        }
        string made;
        do
        {
            made = Guid.NewGuid().ToString("D");
        }
        while (made.Contains(ZEROS, StringComparison.Ordinal));
        preferences.SetString(PREFERENCE, made);
        return made;
    }
}

using DoubleTake.Engine.Storage;

/// <summary>What the data center needs from the platform: the preference store, the clock and the text resources.</summary>
/// <param name="Preferences">Where the player's records live.</param>
/// <param name="Clock">The device clock; the day changes at its local midnight.</param>
/// <param name="ReadTextResource">The text of a resource such as "Tables/StaticValue", or null when it is not installed.</param>
public sealed record DataCenterServices(IPreferenceStore Preferences, TimeProvider Clock, Func<string, string?> ReadTextResource);

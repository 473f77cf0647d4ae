using DoubleTake.Engine.Content;
using DoubleTake.Engine.Storage;

/// <summary>What the data center needs from the platform: the preference store, the clock, the text resources and the addressable loader.</summary>
/// <param name="Preferences">Where the player's records live.</param>
/// <param name="Clock">The device clock; the day changes at its local midnight.</param>
/// <param name="ReadTextResource">The text of a resource such as "Tables/StaticValue", or null when it is not installed.</param>
/// <param name="Addressables">The loader of the journey pictures; the host pumps it once a frame.</param>
public sealed record DataCenterServices(
    IPreferenceStore Preferences, TimeProvider Clock, Func<string, string?> ReadTextResource, AddressableLoader Addressables);

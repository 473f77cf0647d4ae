/*
 * Turns a set of player values into a preference store laid out like the game's own save, so that
 * a test can start the game with those records in place. `Store()` writes one record for levels,
 * one for resources and one for the journey, each as JSON text built by `Json`, between a
 * first-open mark and the current save version.
 */
using System.Globalization;
using DoubleTake.Engine.Storage;

namespace DoubleTake.Game.Tests.LevelEnd;

/// <summary>A player's saved records, written into a store before the game starts, past the first launch.</summary>
internal sealed record PlayerSeed(
    int MainLevel = 6,
    int SpecialLevel = 2,
    bool Special = false,
    int Gold = 80,
    int Hints = 3,
    int Stars = 0,
    int BoxIndex = 0,
    int JourneyIndex = 0,
    int JourneyProgress = 0,
    bool JourneyWaits = false)
{
    public MemoryPreferenceStore Store()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GameController.FIRST_OPEN_KEY, 1);
        // The nested conditional yields the lowercase words that JSON needs, because a formatted
        // C# bool would read "True" or "False".
        store.SetString(DataCenter.KEY_LEVEL_DATA, Json(
            $"\"curMainLevelIndex\": {MainLevel}, \"curSpecialLevelIndex\": {SpecialLevel}, \"isSpecialLevel\": {(Special ? "true" : "false")}"));
        store.SetString(DataCenter.KEY_RESOURCES_DATA, Json($"\"gold\": {Gold}, \"star\": {Stars}, \"hint\": {Hints}, \"boxIndex\": {BoxIndex}"));
        // With JourneyWaits, the last completed stage waits for its reward.
        var showed = JourneyWaits ? JourneyIndex - 1 : JourneyIndex;
        // With `JourneyIndex` 2 and `JourneyWaits` set, `showGet` is true and `showedCount` is 1.
        store.SetString(DataCenter.KEY_JOURNEY_DATA, Json(
            $"\"journeyIndex\": {JourneyIndex}, \"journeyProgress\": {JourneyProgress}, \"showGet\": {(JourneyWaits ? "true" : "false")}, \"showedCount\": {showed}"));
        store.SetInt(DataCenter.SAVE_VERSION_KEY, DataCenter.SAVE_VERSION);
        return store;
    }

    /// <summary>
    /// The braces are added here so that the interpolated fields need no doubled ones; the
    /// invariant culture keeps the numbers valid JSON on any machine.
    /// </summary>
    private static string Json(FormattableString fields) => "{" + fields.ToString(CultureInfo.InvariantCulture) + "}";
}

/*
 * Reads the JSON tables in the source's folder into one immutable record. Load drives it: Listed
 * returns the rows of a table, Level and the small field readers turn them into values, and
 * Distinct merges rows that share a gid. Collections reads its own table, which is keyed by
 * property instead of holding a "data" array. A missing file counts as an empty table, while
 * malformed JSON throws.
 */
using System.Text.Json;
using ContentForge.Settings;

namespace ContentForge.Tables;

/// <summary>
/// The configuration tables that decide what content exists: the main and special levels, the collections
/// (which give special levels their theme) and the journey stages.
/// </summary>
internal sealed record ContentTables(
    IReadOnlyList<LevelRow> MainLevels,
    IReadOnlyList<LevelRow> SpecialLevels,
    IReadOnlyDictionary<int, string> CollectionOfSpecialLevel,
    IReadOnlyList<string> JourneyIds)
{
    public static ContentTables Load(ContentSource source)
    {
        var folder = source.TablesFolder;
        return new ContentTables(
            Distinct(Listed(folder, "MainLevelData").Select(Level)),
            Distinct(Listed(folder, "SpecialLevelData").Select(Level)),
            Collections(folder),
            [.. Listed(folder, "JourneyData").Select(row => Text(row, "id")).Where(id => id.Length > 0).Distinct()]);
    }

    /// <summary>
    /// A missing file gives no rows, but a file without a "data" array throws, so a damaged table
    /// is not taken for an empty one.
    /// </summary>
    private static IEnumerable<JsonElement> Listed(string folder, string table)
    {
        var path = Path.Combine(folder, table + ".json");
        if (!File.Exists(path))
        {
            return [];
        }

        using var document = JsonDocument.Parse(File.ReadAllText(path));
        if (!document.RootElement.TryGetProperty("data", out var rows) || rows.ValueKind != JsonValueKind.Array)
        {
            throw new InvalidDataException($"{path}: a listed table needs an array \"data\".");
        }

        // Clone detaches each row from the document, which is disposed on return; the list is
        // filled before that happens.
        return [.. rows.EnumerateArray().Select(row => row.Clone())];
    }

    private static LevelRow Level(JsonElement row) =>
        new(Text(row, "gid"), Number(row, "index"), Number(row, "diffLimit"), Flag(row, "localAsset"), Flag(row, "hardLevel"));

    /// <summary>
    /// Only a JSON true counts; 1 or "true" reads as false.
    /// </summary>
    private static bool Flag(JsonElement row, string name) => row.TryGetProperty(name, out var flag) && flag.ValueKind == JsonValueKind.True;

    /// <summary>One row per package: rows that share a gid (the unplayed row 0 repeats level 1) make it once.</summary>
    private static List<LevelRow> Distinct(IEnumerable<LevelRow> rows)
    {
        var result = new List<LevelRow>();
        foreach (var group in rows.Where(row => row.Gid.Length > 0).GroupBy(row => row.Gid, StringComparer.Ordinal))
        {
            // The first row supplies every field but LocalAsset, which is true if any row of the
            // group has it. Rows (a, index 0, false) and (a, index 1, true) become (a, index 0,
            // true).
            var first = group.First();
            result.Add(first with { LocalAsset = group.Any(row => row.LocalAsset) });
        }

        return result;
    }

    private static Dictionary<int, string> Collections(string folder)
    {
        var result = new Dictionary<int, string>();
        var path = Path.Combine(folder, "CollectionData.json");
        if (!File.Exists(path))
        {
            return result;
        }

        using var document = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var collection in document.RootElement.EnumerateObject())
        {
            var name = Text(collection.Value, "name");
            if (collection.Value.TryGetProperty("levels", out var levels) && levels.ValueKind == JsonValueKind.Array)
            {
                foreach (var level in levels.EnumerateArray().Where(l => l.ValueKind == JsonValueKind.Number))
                {
                    // The first collection to list a level keeps it. A number that is not a 32-bit
                    // integer, such as 1.5, throws here, whereas Number would give 0.
                    result.TryAdd(level.GetInt32(), name);
                }
            }
        }

        return result;
    }

    private static string Text(JsonElement row, string field) =>
        row.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";

    /// <summary>
    /// Missing, non-numeric, fractional and out-of-range values all become 0, so callers cannot
    /// tell them from a real 0.
    /// </summary>
    private static int Number(JsonElement row, string field) =>
        row.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) ? n : 0;
}

using Korrin.Core;
using TemplateData;

namespace DoubleTake.Game.Tests.Data;

/// <summary>The committed configuration tables, read from the installed layout in the test output.</summary>
internal static class ContentTables
{
    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public static string Text(string resource) =>
        File.ReadAllText(Path.Combine(ContentRoot, "Resources", resource + ".json"));

    /// <summary>A table loader holding every table of the game, loaded as the data center loads them.</summary>
    public static TemplateDataManager LoadAll()
    {
        var tables = new TemplateDataManager();
        tables.AddModelTemplate<StaticValue>(Text("Tables/StaticValue"), true);
        tables.AddModelTemplate<MainLevelData>(Text("Tables/MainLevelData"), false);
        tables.AddModelTemplate<SpecialLevelData>(Text("Tables/SpecialLevelData"), false);
        tables.AddModelTemplate<TreasureBoxData>(Text("Tables/TreasureBoxData"), false);
        tables.AddModelTemplate<GiftData>(Text("Tables/GiftData"), true);
        tables.AddModelTemplate<CollectionData>(Text("Tables/CollectionData"), true);
        tables.AddModelTemplate<TaskData>(Text("Tables/task"), false);
        tables.AddModelTemplate<SpinData>(Text("Tables/spin"), false);
        tables.AddModelTemplate<TemplateData.JourneyData>(Text("Tables/JourneyData"), false);
        tables.AddModelTemplate<LanguageData>(Text("Tables/LanguageEn"), true);
        return tables;
    }

    /// <summary>The row keys of a keyed table, read straight from its text.</summary>
    public static List<string> Keys(string resource) =>
        [.. System.Text.Json.JsonDocument.Parse(Text(resource)).RootElement.EnumerateObject().Select(p => p.Name)];

    public static List<T> Rows<T>(this TemplateDataManager tables)
        where T : class =>
        [.. Enumerable.Range(0, tables.GetModelValueCount<T>()).Select(i => tables.GetModelValue<T>(i)!)];
}

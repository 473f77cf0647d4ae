using ContentForge.Differences;
using ContentForge.Scenes;

namespace ContentForge.Levels;

/// <summary>Writes down a made level as its record: the picture's objects and each difference's change and object.</summary>
internal static class LevelRecords
{
    /// <summary>The record of a scene and its differences in slot order (its place in the series is set by the build).</summary>
    public static LevelRecord Of(Scene scene, IReadOnlyList<PlannedDifference> differences, Difficulty difficulty)
    {
        var objects = new List<ObjectBox>();
        var numbers = new Dictionary<int, int>();
        for (var i = 0; i < scene.Props.Count; i++)
        {
            var prop = scene.Props[i];
            if (prop.Size > 0 && !prop.Kind.Clutter && !prop.Kind.Base)
            {
                numbers[i] = objects.Count;
                objects.Add(ObjectBox.Of(prop.Kind.Name, prop.Bounds));
            }
        }

        var notes = differences.Select(d =>
        {
            var kind = d.Target >= 0 ? scene.Props[d.Target].Kind.Name : d.Result!.Kind.Name;
            var placed = d.Kind is DifferenceKind.Added or DifferenceKind.Moved or DifferenceKind.Resized && d.Result is not null ? ObjectBox.Of(kind, d.Result.Bounds) : null;
            return new DifferenceNote(Change(d.Kind), kind, d.Target >= 0 ? numbers.GetValueOrDefault(d.Target, -1) : -1, placed);
        }).ToList();
        var look = $"{scene.Look.Time.ToString().ToLowerInvariant()} {scene.Look.Season.ToString().ToLowerInvariant()}";
        return new LevelRecord("", scene.Theme.Name, scene.Layout.Name, look, 0, MathF.Round(difficulty.Value, 3), scene.Props.Count, objects, notes);
    }

    public static string Change(DifferenceKind kind) => kind switch
    {
        DifferenceKind.DetailChanged => "detail",
        _ => kind.ToString().ToLowerInvariant(),
    };
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace ContentForge.Levels;

/// <summary>
/// What the generator knows of a level and its pixels do not tell: its theme, layout and look, where it stands
/// in the series, how many objects its picture shows (clutter too), the objects a difference may touch and, per difference in slot order, the change and the object it
/// touched. The build keeps it beside the content in ".forge/levels/&lt;series&gt;/&lt;gid&gt;.json" (never shipped),
/// where "check" finds it to judge the rules of objects and the difficulty ramp.
/// </summary>
internal sealed record LevelRecord(
    [property: JsonPropertyName("series")] string Series,
    [property: JsonPropertyName("theme")] string Theme,
    [property: JsonPropertyName("layout")] string Layout,
    [property: JsonPropertyName("look")] string Look,
    [property: JsonPropertyName("level")] int Level,
    [property: JsonPropertyName("difficulty")] float Difficulty,
    [property: JsonPropertyName("count")] int Count,
    [property: JsonPropertyName("objects")] IReadOnlyList<ObjectBox> Objects,
    [property: JsonPropertyName("differences")] IReadOnlyList<DifferenceNote> Differences)
{
    public const string Folder = "levels";

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = false };

    /// <summary>The record of the package in <paramref name="packageFolder"/>, when the build that made it kept one.</summary>
    public static LevelRecord? For(string packageFolder)
    {
        var package = new DirectoryInfo(packageFolder);
        var root = package.Parent?.Parent?.Parent;
        if (root is null || package.Parent!.Parent!.Name != "Addressable")
        {
            return null;
        }

        var path = PathOf(root.FullName, package.Parent.Name, package.Name);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<LevelRecord>(File.ReadAllText(path), Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Where the record of a package lies, relative to the content folder.</summary>
    public static string RelativePath(string series, string gid) => $"{Build.BuildState.FolderName}/{Folder}/{series}/{gid}.json";

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Options);

    private static string PathOf(string root, string series, string gid) => Path.Combine(root, RelativePath(series, gid));
}

/// <summary>An object of a picture: its kind and the rectangle it covers.</summary>
internal sealed record ObjectBox(
    [property: JsonPropertyName("kind")] string Kind,
    [property: JsonPropertyName("left")] float Left,
    [property: JsonPropertyName("top")] float Top,
    [property: JsonPropertyName("right")] float Right,
    [property: JsonPropertyName("bottom")] float Bottom)
{
    [JsonIgnore]
    public SkiaSharp.SKRect Rect => new(Left, Top, Right, Bottom);

    public static ObjectBox Of(string kind, SkiaSharp.SKRect r) => new(kind, MathF.Round(r.Left, 1), MathF.Round(r.Top, 1), MathF.Round(r.Right, 1), MathF.Round(r.Bottom, 1));
}

/// <summary>
/// One difference as made: the change ("removed", "moved", ...), the kind of object it touched, the object's
/// index in <see cref="LevelRecord.Objects"/> (−1 for an added one) and, when the object stands somewhere new
/// or was added, where it stands in the second picture.
/// </summary>
internal sealed record DifferenceNote(
    [property: JsonPropertyName("change")] string Change,
    [property: JsonPropertyName("kind")] string Kind,
    [property: JsonPropertyName("object")] int Object,
    [property: JsonPropertyName("placed")] ObjectBox? Placed);

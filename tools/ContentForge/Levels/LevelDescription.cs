using System.Text.Json.Serialization;

namespace ContentForge.Levels;

/// <summary>The level description "info.json" of a package, field for field as the game reads it.</summary>
internal sealed class LevelDescription
{
    public const int MaxDifferences = 20;

    [JsonPropertyName("mode")]
    public int Mode { get; set; }

    [JsonPropertyName("aspectRatio")]
    public float AspectRatio { get; set; }

    [JsonPropertyName("data")]
    public List<DiffArea> Data { get; set; } = [];

    [JsonPropertyName("base1")]
    public string Base1 { get; set; } = "";

    [JsonPropertyName("base2")]
    public string Base2 { get; set; } = "";

    [JsonPropertyName("diff1")]
    public string Diff1 { get; set; } = "";

    [JsonPropertyName("diff2")]
    public string Diff2 { get; set; } = "";
}

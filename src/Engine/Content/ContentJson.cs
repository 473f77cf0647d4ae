using System.Text.Json.Serialization;

namespace DoubleTake.Engine.Content;

/// <summary>Compiled JSON readers and writers for the content layer's own files (no reflection at start-up).</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(Dictionary<string, CacheEntry>))]
[JsonSerializable(typeof(SpriteSheetFile))]
internal sealed partial class ContentJson : JsonSerializerContext;

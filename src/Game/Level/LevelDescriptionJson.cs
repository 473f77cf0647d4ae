using System.Text.Json.Serialization;

/// <summary>Source-generated reading of level descriptions: the first level of a run loads without reflection warm-up.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(LevelPanel.AssetData.JsonData))]
internal sealed partial class LevelDescriptionJson : JsonSerializerContext;

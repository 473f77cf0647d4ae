namespace ContentForge.Build;

/// <summary>
/// One unit of generated content: the files it writes (relative to the content folder) and the key that
/// decides whether they are up to date. The key carries the generator's version and every input that
/// shapes the output, so an unchanged key means unchanged bytes.
/// </summary>
internal sealed record AssetJob(string Name, string Key, IReadOnlyList<string> Outputs, Func<AssetWriter, string?> Produce);

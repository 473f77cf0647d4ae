using ContentForge.Build;

namespace ContentForge.Fonts;

/// <summary>The font files of the content folder, "Fonts/Inter-&lt;Weight&gt;.ttf", exactly as the package has them.</summary>
internal static class FontJobs
{
    public static IEnumerable<AssetJob> Create(FontLibrary fonts)
    {
        foreach (var (name, bytes) in fonts.Files.OrderBy(file => file.Key, StringComparer.Ordinal))
        {
            var output = $"Fonts/{name}";
            yield return new AssetJob($"font:{name}", ContentHash.Of(bytes), [output], writer =>
            {
                writer.Write(output, bytes);
                return null;
            });
        }
    }
}

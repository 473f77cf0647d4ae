/*
 * Turns each file under the resources folder into a copy job, named by its relative path and keyed
 * by a hash of its bytes.
 */
using ContentForge.Settings;

namespace ContentForge.Build;

/// <summary>The committed sources under "Resources" (tables and settings), copied into the content folder as they are.</summary>
internal static class SourceJobs
{
    public static IEnumerable<AssetJob> Create(ContentSource source)
    {
        // Forward slashes and ordinal order give the same job names and sequence on every
        // platform.
        var files = Directory.EnumerateFiles(source.ResourcesFolder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(source.Root, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
        foreach (var relative in files)
        {
            // Read once, so the key and the copy written later come from the same bytes.
            var bytes = File.ReadAllBytes(Path.Combine(source.Root, relative));
            yield return new AssetJob($"source:{relative}", ContentHash.Of(bytes), [relative], writer =>
            {
                writer.Write(relative, bytes);
                return null;
            });
        }
    }
}

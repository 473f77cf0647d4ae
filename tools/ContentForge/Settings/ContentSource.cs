namespace ContentForge.Settings;

/// <summary>
/// The committed content sources: the folder that holds "Resources/Tables" (the configuration tables) and
/// "Resources/Settings" (settings shared by the game and the tools).
/// </summary>
internal sealed class ContentSource
{
    public ContentSource(string root)
    {
        Root = Path.GetFullPath(root);
        if (!Directory.Exists(ResourcesFolder))
        {
            throw new DirectoryNotFoundException($"No content sources at {Root}: expected a folder \"Resources\" there.");
        }
    }

    public string Root { get; }

    public string ResourcesFolder => Path.Combine(Root, "Resources");

    public string TablesFolder => Path.Combine(ResourcesFolder, "Tables");

    public string SettingsFolder => Path.Combine(ResourcesFolder, "Settings");

    /// <summary>The sources of the current folder or of the nearest parent that has "content/Resources".</summary>
    public static ContentSource FindFrom(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "Resources")))
            {
                return new ContentSource(Path.Combine(folder.FullName, "content"));
            }
        }

        throw new DirectoryNotFoundException($"No folder \"content/Resources\" at or above {start}; name one with --source.");
    }
}

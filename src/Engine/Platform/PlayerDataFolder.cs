namespace DoubleTake.Engine.Platform;

/// <summary>
/// Where the player's data lives (the preference database, the analytics file, the log, the download cache):
/// a folder given at start, else <c>$XDG_DATA_HOME/double-take</c>, else <c>~/.local/share/double-take</c>.
/// </summary>
public static class PlayerDataFolder
{
    /// <summary>The data folder's own name under the user's data folder.</summary>
    public const string Name = "double-take";

    /// <summary>The subfolder that holds downloaded content.</summary>
    public const string DownloadCacheName = "download-cache";

    /// <summary>The data folder, as a full path; <paramref name="environment"/> reads environment variables (for tests).</summary>
    public static string Resolve(string? given, Func<string, string?>? environment = null)
    {
        if (!string.IsNullOrWhiteSpace(given))
        {
            return Path.GetFullPath(given);
        }
        var xdg = (environment ?? Environment.GetEnvironmentVariable)("XDG_DATA_HOME");
        // The XDG rules ignore a relative XDG_DATA_HOME.
        var root = Path.IsPathFullyQualified(xdg ?? string.Empty)
            ? xdg!
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, Name);
    }

    /// <summary>The download cache inside <paramref name="dataFolder"/>.</summary>
    public static string DownloadCache(string dataFolder) => Path.Combine(dataFolder, DownloadCacheName);
}

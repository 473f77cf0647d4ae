namespace DoubleTake.Engine.Platform;

/// <summary>The read-only content installed with the game: a folder given at start, else <c>content/</c> next to the executable.</summary>
public static class InstalledContentFolder
{
    /// <summary>The content folder, as a full path.</summary>
    public static string Resolve(string? given) =>
        Path.GetFullPath(string.IsNullOrWhiteSpace(given) ? Path.Combine(AppContext.BaseDirectory, "content") : given);
}

namespace DoubleTake.Benchmarks;

/// <summary>
/// Where the benchmarks find the repository's files: BenchmarkDotNet runs each suite from a build folder of its own,
/// so paths are found by walking up to the solution file.
/// </summary>
public static class RepositoryFolder
{
    /// <summary>The folder holding DoubleTake.slnx.</summary>
    public static string Root { get; } = Find();

    /// <summary>The content the build generates (pictures, sprites, sounds, fonts).</summary>
    public static string GeneratedContent => Path.Combine(Root, "artifacts", "content");

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "DoubleTake.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("The repository root (DoubleTake.slnx) is not above " + AppContext.BaseDirectory);
    }
}

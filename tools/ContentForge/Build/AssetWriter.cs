namespace ContentForge.Build;

/// <summary>Writes a job's files into the content folder, each through a temporary file and a rename.</summary>
internal sealed class AssetWriter(string contentRoot)
{
    public string ContentRoot { get; } = contentRoot;

    public void Write(string relativePath, ReadOnlySpan<byte> bytes)
    {
        var path = Path.Combine(ContentRoot, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}

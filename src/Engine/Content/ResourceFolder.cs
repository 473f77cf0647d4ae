using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Engine.Content;

/// <summary>
/// The resources of the installed content folder, by name without extension: the resource "Tables/StaticValue" is
/// the file <c>Resources/Tables/StaticValue.json</c>. Loads are synchronous. A missing or broken resource is logged
/// and gives null.
/// </summary>
public sealed class ResourceFolder
{
    private static readonly string[] TextExtensions = [".json", ".txt"];
    private static readonly string[] PictureExtensions = [".png", ".jpg", ".jpeg"];

    private readonly string _resources;

    /// <param name="contentFolder">The installed content folder (the one holding <c>Resources/</c>).</param>
    public ResourceFolder(string contentFolder) => _resources = Path.Combine(Path.GetFullPath(contentFolder), "Resources");

    /// <summary>The text of a resource (<c>.json</c> or <c>.txt</c>), or null.</summary>
    public string? LoadText(string name) => Load(name, TextExtensions, ContentText.Decode);

    /// <summary>A picture resource (<c>.png</c>, <c>.jpg</c> or <c>.jpeg</c>), decoded, or null.</summary>
    public DecodedTexture? LoadTexture(string name) => Load(name, PictureExtensions, ImageDecoder.Decode);

    /// <summary>Whether a text or picture resource of this name exists.</summary>
    public bool Exists(string name) =>
        ContentPath.TryCreate(name, out var path, out _) && FindFile(path, [.. TextExtensions, .. PictureExtensions]) is not null;

    private T? Load<T>(string name, string[] extensions, Func<byte[], string, T> convert)
        where T : class
    {
        if (!ContentPath.TryCreate(name, out var path, out var refusal))
        {
            Log.Warning($"Resources: \"{name}\" is refused: {refusal}.");
            return null;
        }
        if (FindFile(path, extensions) is not { } file)
        {
            Log.Warning($"Resources: \"{name}\" does not exist (looked for {string.Join(", ", extensions)}).");
            return null;
        }
        try
        {
            return convert(File.ReadAllBytes(file), name);
        }
        catch (ContentException e)
        {
            Log.Warning($"Resources: {e.Message}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Resources: \"{name}\" cannot be read: {e.Message}.");
        }
        return null;
    }

    private string? FindFile(ContentPath path, string[] extensions) =>
        extensions.Select(extension => path.WithExtension(extension).Under(_resources)).FirstOrDefault(File.Exists);
}

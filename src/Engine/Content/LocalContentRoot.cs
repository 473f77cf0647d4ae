namespace DoubleTake.Engine.Content;

/// <summary>Content files in a folder on this machine, such as the installed content folder.</summary>
public sealed class LocalContentRoot : IContentRoot
{
    private readonly string _folder;
    private readonly long _maxFileBytes;

    /// <param name="folder">The root folder.</param>
    /// <param name="maxFileBytes">Larger files are refused rather than read.</param>
    public LocalContentRoot(string folder, long maxFileBytes = ContentLimits.MaxFileBytes)
    {
        _folder = Path.GetFullPath(folder);
        _maxFileBytes = maxFileBytes;
    }

    /// <inheritdoc />
    public string Description => _folder;

    /// <inheritdoc />
    public async Task<T?> TryLoadAsync<T>(ContentPath path, Func<byte[], string, T> convert, CancellationToken cancellation)
        where T : class
    {
        var file = path.Under(_folder);
        var info = new FileInfo(file);
        if (!info.Exists)
        {
            return null;
        }
        if (info.Length > _maxFileBytes)
        {
            throw new ContentException($"\"{path}\" is too large ({info.Length} bytes; at most {_maxFileBytes})");
        }
        byte[] data;
        try
        {
            data = await File.ReadAllBytesAsync(file, cancellation).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"\"{path}\" cannot be read: {e.Message}", e);
        }
        return convert(data, path.Value);
    }
}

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
    public Task<T?> TryLoadAsync<T>(ContentPath path, Func<byte[], string, T> convert, CancellationToken cancellation)
        where T : class
    {
        cancellation.ThrowIfCancellationRequested();
        return Task.FromResult(LocalFile.Read(_folder, path, _maxFileBytes) is { } data ? convert(data, path.Value) : null);
    }
}

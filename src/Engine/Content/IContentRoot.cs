namespace DoubleTake.Engine.Content;

/// <summary>
/// A place content files come from: the installed folder, or a web server with a download cache.
/// Called on worker threads; implementations are thread-safe.
/// </summary>
public interface IContentRoot
{
    /// <summary>Names the root in messages (a folder, or a server without its credentials).</summary>
    string Description { get; }

    /// <summary>
    /// Reads the file at <paramref name="path"/> and turns its bytes into a result with <paramref name="convert"/>.
    /// Returns null when this root does not have the file, so that the next root may be asked.
    /// </summary>
    /// <exception cref="ContentException">The root has the file but it cannot be read, or it is refused.</exception>
    Task<T?> TryLoadAsync<T>(ContentPath path, Func<byte[], string, T> convert, CancellationToken cancellation)
        where T : class;
}

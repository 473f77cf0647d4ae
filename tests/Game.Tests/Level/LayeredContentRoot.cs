using DoubleTake.Engine.Content;

namespace DoubleTake.Game.Tests.Level;

/// <summary>Content roots asked in order, as one: a test's own packages before the installed content.</summary>
internal sealed class LayeredContentRoot(params IContentRoot[] roots) : IContentRoot
{
    public string Description => string.Join(" then ", roots.Select(r => r.Description));

    public async Task<T?> TryLoadAsync<T>(ContentPath path, Func<byte[], string, T> convert, CancellationToken cancellation)
        where T : class
    {
        foreach (var root in roots)
        {
            if (await root.TryLoadAsync(path, convert, cancellation).ConfigureAwait(false) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}

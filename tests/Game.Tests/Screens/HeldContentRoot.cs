using DoubleTake.Engine.Content;

namespace DoubleTake.Game.Tests.Screens;

/// <summary>The installed content, where the files that <paramref name="held"/> picks arrive only once the test lets them.</summary>
internal sealed class HeldContentRoot(string folder, Func<string, bool> held) : IContentRoot
{
    private readonly LocalContentRoot _files = new(folder);
    private readonly TaskCompletionSource _gate = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public string Description => "held " + _files.Description;

    /// <summary>Lets the held files through, now and from now on.</summary>
    public void Release() => _gate.TrySetResult();

    public async Task<T?> TryLoadAsync<T>(ContentPath path, Func<byte[], string, T> convert, CancellationToken cancellation)
        where T : class
    {
        if (held(path.Value))
        {
            await _gate.Task.WaitAsync(cancellation).ConfigureAwait(false);
        }
        return await _files.TryLoadAsync(path, convert, cancellation).ConfigureAwait(false);
    }
}

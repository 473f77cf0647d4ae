/*
 * Wraps LocalContentRoot so that a test can see which paths were asked for and make chosen ones
 * fail a set number of times.
 */
using System.Collections.Concurrent;
using DoubleTake.Engine.Content;

namespace DoubleTake.Game.Tests.Level;

/// <summary>The installed content, with every request written down and chosen files missing a number of times.</summary>
internal sealed class RecordingContentRoot(string folder) : IContentRoot
{
    private readonly LocalContentRoot _files = new(folder);
    private readonly ConcurrentQueue<string> _requests = new();

    public ConcurrentDictionary<string, int> FailuresLeft { get; } = new();

    /// <summary>
    /// Copies the queue on each read, so a list taken earlier does not grow.
    /// </summary>
    public IReadOnlyList<string> Requests => [.. _requests];

    public string Description => "recording " + _files.Description;

    public Task<T?> TryLoadAsync<T>(ContentPath path, Func<byte[], string, T> convert, CancellationToken cancellation)
        where T : class
    {
        _requests.Enqueue(path.Value);
        // A count of 2 answers null twice and lets the third request reach the files.
        if (FailuresLeft.TryGetValue(path.Value, out var left) && left > 0)
        {
            FailuresLeft[path.Value] = left - 1;
            return Task.FromResult<T?>(null);
        }
        return _files.TryLoadAsync(path, convert, cancellation);
    }
}

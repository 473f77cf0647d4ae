using System.Collections.Concurrent;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Rendering;

namespace DoubleTake.Engine.Content;

/// <summary>
/// Loads content by address ("Assets/Addressable/MainLevels/m001/info.json") from its roots, asked in order: the
/// first that has the file serves it. Reading and decoding run off the main thread; results reach the main thread
/// through the request handles when the host calls <see cref="Update"/> once a frame. A failure never throws: it
/// finishes the request with a reason, which is also logged.
/// </summary>
public sealed class AddressableLoader : IDisposable
{
    private readonly IReadOnlyList<IContentRoot> _roots;
    private readonly ConcurrentQueue<(ContentRequest Request, object? Result, string? Error)> _finished = new();
    private int _pending;
    private bool _disposed;

    /// <param name="roots">Where content comes from, asked in this order. The loader disposes them with itself.</param>
    public AddressableLoader(params IReadOnlyList<IContentRoot> roots) => _roots = roots;

    /// <summary>How many requests are still being worked on or wait for <see cref="Update"/>.</summary>
    public int PendingCount => Volatile.Read(ref _pending);

    /// <summary>How many requests have finished their work and wait for the next <see cref="Update"/> to hand it over.</summary>
    public int ReadyCount => _finished.Count;

    /// <summary>Requests a UTF-8 text file.</summary>
    public ContentRequest<string> LoadText(string address) => Start<string>(address, ContentText.Decode);

    /// <summary>
    /// Requests a UTF-8 text file that <paramref name="check"/> must accept (it returns why not, or null). A refused
    /// text fails the request and is never kept in the download cache, so an answer that only looks like text (a
    /// network's login page, an error message, a cut-short file) cannot stand in for the file later.
    /// </summary>
    public ContentRequest<string> LoadText(string address, Func<string, string?> check) => Start<string>(address, (data, name) =>
    {
        var text = ContentText.Decode(data, name);
        return check(text) is { } refusal ? throw new ContentException($"\"{name}\" is not what it should be: {refusal}") : text;
    });

    /// <summary>Drops the downloaded copy of <paramref name="address"/>, if any, so that the next request fetches it afresh.</summary>
    public void Evict(string address)
    {
        if (!ContentPath.TryFromAddress(address, out var path, out _))
        {
            return;
        }
        foreach (var root in _roots.OfType<HttpContentRoot>())
        {
            root.Evict(path);
        }
    }

    /// <summary>Requests a file's bytes as they are.</summary>
    public ContentRequest<byte[]> LoadBytes(string address) => Start<byte[]>(address, (data, _) => data);

    /// <summary>Requests a PNG or JPEG picture, decoded.</summary>
    public ContentRequest<DecodedTexture> LoadTexture(string address) => Start<DecodedTexture>(address, ImageDecoder.Decode);

    /// <summary>Requests a picture as a sprite of the whole picture (pivot in the centre, no borders).</summary>
    public ContentRequest<Sprite> LoadSprite(string address) =>
        Start<Sprite>(address, (data, name) => Sprite.FromTexture(address, ImageDecoder.Decode(data, name)));

    /// <summary>Finishes the requests whose work is done and calls their callbacks. Call once a frame on the main thread.</summary>
    public void Update()
    {
        // Only what was finished when the frame began, so a callback that starts a request cannot keep us here.
        for (var count = _finished.Count; count > 0 && _finished.TryDequeue(out var done); count--)
        {
            Interlocked.Decrement(ref _pending);
            if (!done.Request.Finish(done.Result, done.Error))
            {
                continue;
            }
            if (done.Error is not null)
            {
                Log.Warning($"Content: \"{done.Request.Address}\" failed: {done.Error}.");
            }
            try
            {
                done.Request.RaiseCompleted();
            }
            catch (Exception e)
            {
                Log.Error($"Content: a callback of \"{done.Request.Address}\" threw {e.GetType().Name}: {e.Message}");
            }
        }
    }

    /// <summary>Stops every running request and disposes the roots.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        foreach (var root in _roots.OfType<IDisposable>())
        {
            root.Dispose();
        }
    }

    private ContentRequest<T> Start<T>(string address, Func<byte[], string, T> convert)
        where T : class
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var request = new ContentRequest<T>(address ?? string.Empty);
        Interlocked.Increment(ref _pending);
        if (!ContentPath.TryFromAddress(address, out var path, out var refusal))
        {
            _finished.Enqueue((request, null, $"the address is refused: {refusal}"));
            return request;
        }
        _ = Task.Run(async () =>
        {
            var (result, error) = await LoadAsync(path, convert, request.Cancellation).ConfigureAwait(false);
            _finished.Enqueue((request, result, error));
        });
        return request;
    }

    private async Task<(object? Result, string? Error)> LoadAsync<T>(ContentPath path, Func<byte[], string, T> convert, CancellationToken cancellation)
        where T : class
    {
        try
        {
            foreach (var root in _roots)
            {
                if (await root.TryLoadAsync(path, convert, cancellation).ConfigureAwait(false) is { } result)
                {
                    return (result, null);
                }
            }
            return (null, _roots.Count == 0
                ? "there is no content root"
                : $"it is in none of the content roots ({string.Join(", ", _roots.Select(r => r.Description))})");
        }
        catch (ContentException e)
        {
            return (null, e.Message);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            return (null, "released before it finished");
        }
        catch (Exception e)
        {
            // Whatever a root or a decoder throws stays inside the request.
            return (null, $"{e.GetType().Name}: {e.Message}");
        }
    }
}

using System.Net;
using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Engine.Content;

/// <summary>
/// Content files on a web server (any static file server under a base address), downloaded once and then served
/// from a cache folder, also when the server is down. A download has a deadline and a size cap; an answer that is
/// not what was asked for (not a picture, not text) is refused and never cached. Addresses are not revalidated:
/// a file at an address is expected never to change.
/// </summary>
public sealed class HttpContentRoot : IContentRoot, IDisposable
{
    private const int MaxRedirects = 5;

    private readonly Uri _base;
    private readonly HttpClient _client;
    private readonly DownloadCache _cache;
    private readonly TimeSpan _deadline;
    private readonly long _maxBytes;

    /// <param name="baseAddress">The server's base address (http or https); a missing final "/" is added.</param>
    /// <param name="cacheFolder">Where downloaded files are kept, in the player's data folder.</param>
    /// <param name="deadline">How long one download may take; <see cref="ContentLimits.DownloadDeadline"/> by default.</param>
    /// <param name="maxBytes">The largest file accepted; <see cref="ContentLimits.MaxFileBytes"/> by default.</param>
    /// <param name="handler">The HTTP handler, for tests; a fresh one by default.</param>
    public HttpContentRoot(Uri baseAddress, string cacheFolder, TimeSpan? deadline = null, long maxBytes = ContentLimits.MaxFileBytes, HttpMessageHandler? handler = null)
    {
        if (!baseAddress.IsAbsoluteUri || baseAddress.Scheme is not ("http" or "https") || baseAddress.Query.Length > 0 || baseAddress.Fragment.Length > 0)
        {
            throw new ArgumentException("The content server must be an http or https address without a query or fragment.", nameof(baseAddress));
        }
        _base = baseAddress.AbsoluteUri.EndsWith('/') ? baseAddress : new Uri(baseAddress.AbsoluteUri + "/");
        _deadline = deadline ?? ContentLimits.DownloadDeadline;
        _maxBytes = maxBytes;
        _cache = new DownloadCache(cacheFolder);
        // Redirects are followed here, not by the handler, so that none can lead to another server or scheme.
        _client = new HttpClient(handler ?? new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All, AllowAutoRedirect = false }, disposeHandler: true)
        {
            // The deadline below covers the whole download, body included; the client's own timeout would not.
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    /// <inheritdoc />
    // Never the user name, password or query of the address: those may be credentials.
    public string Description => $"{_base.Scheme}://{_base.Authority}{_base.AbsolutePath}";

    /// <inheritdoc />
    public async Task<T?> TryLoadAsync<T>(ContentPath path, Func<byte[], string, T> convert, CancellationToken cancellation)
        where T : class
    {
        if (_cache.TryRead(path) is { } cached)
        {
            try
            {
                return convert(cached, path.Value);
            }
            catch (ContentException e)
            {
                Log.Warning($"Content: the cached copy of \"{path}\" is refused ({e.Message}); fetching it again.");
                _cache.Evict(path);
            }
        }
        var data = await DownloadAsync(path, cancellation).ConfigureAwait(false);
        if (data is null)
        {
            return null;
        }
        T result;
        try
        {
            result = convert(data, path.Value);
        }
        catch (ContentException e)
        {
            throw new ContentException($"{Description} sent something unusable for \"{path}\": {e.Message}", e);
        }
        _cache.Store(path, data);
        return result;
    }

    /// <summary>Forgets the cached copy of <paramref name="path"/>, so that the next request downloads it again.</summary>
    public void Evict(ContentPath path) => _cache.Evict(path);

    public void Dispose() => _client.Dispose();

    private async Task<byte[]?> DownloadAsync(ContentPath path, CancellationToken cancellation)
    {
        var address = new Uri(_base, string.Join('/', path.Value.Split('/').Select(Uri.EscapeDataString)));
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(_deadline);
        try
        {
            using var response = await GetFollowingRedirects(address, path, deadline.Token).ConfigureAwait(false);
            if (response.StatusCode is HttpStatusCode.NotFound or HttpStatusCode.Gone)
            {
                return null;
            }
            if (!response.IsSuccessStatusCode)
            {
                throw new ContentException($"{Description} answered {(int)response.StatusCode} ({response.ReasonPhrase}) for \"{path}\"");
            }
            if (response.Content.Headers.ContentLength > _maxBytes)
            {
                throw TooLarge(path);
            }
            await using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            return await ReadCapped(body, path, deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            throw new ContentException($"{Description} did not deliver \"{path}\" within {_deadline.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            throw new ContentException($"{Description} could not deliver \"{path}\": {e.Message}", e);
        }
    }

    private async Task<HttpResponseMessage> GetFollowingRedirects(Uri address, ContentPath path, CancellationToken cancellation)
    {
        for (var hops = 0; ; hops++)
        {
            var response = await _client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
            if ((int)response.StatusCode is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } location)
            {
                return response;
            }
            response.Dispose();
            var next = location.IsAbsoluteUri ? location : new Uri(address, location);
            if (next.Scheme != _base.Scheme || next.Authority != _base.Authority)
            {
                // A hotel network's login page, or a server that was taken over: never content of ours.
                throw new ContentException($"{Description} redirected \"{path}\" to another server or scheme; refused");
            }
            if (hops == MaxRedirects)
            {
                throw new ContentException($"{Description} redirected \"{path}\" more than {MaxRedirects} times; refused");
            }
            address = next;
        }
    }

    private async Task<byte[]> ReadCapped(Stream body, ContentPath path, CancellationToken cancellation)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await body.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > _maxBytes)
            {
                throw TooLarge(path);
            }
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private ContentException TooLarge(ContentPath path) =>
        new($"{Description} sent more than {_maxBytes} bytes for \"{path}\"; refused");
}

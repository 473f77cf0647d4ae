using System.Text;

namespace DoubleTake.Game.Platform;

/// <summary>
/// HTTP requests of the outside services with a deadline on the whole exchange (body included) and a cap on the
/// answer's size. Requests run on the thread pool and never throw: a refused connection, a silent or slow server, an
/// oversized or redirected answer all end as a failed <see cref="HttpAnswer"/> within the deadline. Answers can be
/// handed to the main thread, so no frame ever waits on the network.
/// </summary>
public sealed class BoundedHttp : IDisposable
{
    public static readonly TimeSpan DefaultDeadline = TimeSpan.FromSeconds(10);

    /// <summary>The largest answer read; the services' answers are small JSON documents.</summary>
    public const int DEFAULT_MAX_RESPONSE_BYTES = 256 * 1024;

    private readonly HttpClient m_client;

    public BoundedHttp(TimeSpan? deadline = null, int maxResponseBytes = DEFAULT_MAX_RESPONSE_BYTES, HttpMessageHandler? handler = null)
    {
        this.deadline = deadline ?? DefaultDeadline;
        this.maxResponseBytes = maxResponseBytes;
        m_client = new HttpClient(handler ?? new SocketsHttpHandler
        {
            // Redirects stay within http and https (the handler never follows another scheme); a few at most.
            MaxAutomaticRedirections = 3,
            ConnectTimeout = this.deadline,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        }, disposeHandler: true)
        {
            // The deadline below covers the whole exchange; the client's own timeout would stop at the headers.
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    /// <summary>The client of the game's services, with the default deadline and cap.</summary>
    public static BoundedHttp Shared { get; } = new();

    public TimeSpan deadline { get; }

    public int maxResponseBytes { get; }

    /// <summary>The address as the log may show it: no login, query or fragment, which may carry identifiers.</summary>
    public static string Describe(Uri address) =>
        address.IsAbsoluteUri ? $"{address.Scheme}://{address.Authority}{address.AbsolutePath}" : "(a relative address)";

    /// <summary>True for an absolute http or https address without a login.</summary>
    public static bool IsWebAddress(Uri? address) =>
        address is { IsAbsoluteUri: true, Scheme: "http" or "https", UserInfo.Length: 0 };

    public Task<HttpAnswer> GetAsync(Uri address, CancellationToken cancellation = default) =>
        SendAsync(() => new HttpRequestMessage(HttpMethod.Get, address), cancellation);

    public Task<HttpAnswer> PostAsync(Uri address, byte[] body, string contentType, CancellationToken cancellation = default) =>
        SendAsync(() => new HttpRequestMessage(HttpMethod.Post, address)
        {
            Content = new ByteArrayContent(body) { Headers = { { "Content-Type", contentType } } },
        }, cancellation);

    /// <summary>Sends a GET off the main thread and runs <paramref name="callback"/> with the answer on <paramref name="mainThread"/>.</summary>
    public void Get(Uri address, IMainThread mainThread, Action<HttpAnswer> callback) =>
        _ = Task.Run(() => GetAsync(address)).ContinueWith(t => mainThread.Post(() => callback(t.Result)), TaskScheduler.Default);

    public void Dispose() => m_client.Dispose();

    private async Task<HttpAnswer> SendAsync(Func<HttpRequestMessage> request, CancellationToken cancellation)
    {
        using var message = request();
        if (!IsWebAddress(message.RequestUri))
        {
            return HttpAnswer.Failed("not an http or https address without a login");
        }
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        limit.CancelAfter(deadline);
        try
        {
            using var response = await m_client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                return HttpAnswer.Failed($"the server answered {status} ({response.ReasonPhrase})", status);
            }
            if (response.Content.Headers.ContentLength > maxResponseBytes)
            {
                return HttpAnswer.Failed($"the answer is larger than {maxResponseBytes} bytes", status);
            }
            await using var stream = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            var body = await ReadCapped(stream, limit.Token).ConfigureAwait(false);
            return body is null
                ? HttpAnswer.Failed($"the answer is larger than {maxResponseBytes} bytes", status)
                : new HttpAnswer(true, status, body, null);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            return HttpAnswer.Failed($"no complete answer within {deadline.TotalSeconds:0.#} s");
        }
        catch (OperationCanceledException)
        {
            return HttpAnswer.Failed("cancelled");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return HttpAnswer.Failed(e.Message);
        }
    }

    private async Task<string?> ReadCapped(Stream body, CancellationToken cancellation)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxResponseBytes)
            {
                return null;
            }
            buffer.Write(chunk, 0, read);
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}

using System.Net.Http.Headers;
using System.Text;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Timing;

namespace Korrin.Core.Net;

/// <summary>
/// One request of the <see cref="HttpMsgClient"/> queue. The response is read on a worker thread, which writes only
/// the body fields and then the state; the main thread polls the state in <see cref="Process"/> and calls the callback
/// there, exactly once.
/// </summary>
public abstract class HttpMsg
{
    /// <summary>The largest body read; a bigger answer, stated or streamed, is a failure.</summary>
    public static int maxResponseBytes = 32 * 1024 * 1024;

    // The game gives up on a request after its own time-out on the game's clock; this only bounds a request
    // whose game has stopped counting (a frozen loop, say).
    private static readonly TimeSpan TransportTimeout = TimeSpan.FromMinutes(2);
    private static readonly HttpClient Following = CreateClient(allowRedirects: true);
    private static readonly HttpClient NotFollowing = CreateClient(allowRedirects: false);

    protected string m_url;
    protected HttpRequestMessage? m_request;
    protected string m_responseString = "";
    protected byte[]? m_responseBytes;
    protected OnMsgCallback? m_callback;
    protected float m_fPostPassTime;

    private readonly CancellationTokenSource m_abort = new();
    private int m_state;

    protected HttpMsg(string url, OnMsgCallback? callback)
    {
        m_url = url;
        m_callback = callback;
    }

    public EHttpMsgState state => (EHttpMsgState)Volatile.Read(ref m_state);

    /// <summary>Whether this message's redirects are followed by the transport.</summary>
    protected virtual bool FollowsRedirects => true;

    /// <summary>Builds <see cref="m_request"/>; a failure logs the error and leaves the message in state error.</summary>
    protected void Build(Func<Uri, HttpRequestMessage> create)
    {
        try
        {
            if (!Uri.TryCreate(m_url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                throw new ArgumentException("only absolute http and https addresses can be requested");
            }
            m_request = create(uri);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or InvalidOperationException)
        {
            Log.Error($"http request for {m_url} cannot be made: {e.Message}");
            SetState(EHttpMsgState.error);
            Abort();
        }
    }

    /// <summary>Begins the fetch of the response on a worker thread.</summary>
    public void Start()
    {
        SetState(EHttpMsgState.sending);
        Log.Info("<color=#00ff00ff>http start for: </color><color=#ffffffff>" + m_url + "</color>");
        var request = m_request!;
        var client = FollowsRedirects ? Following : NotFollowing;
        _ = Task.Run(() => ReceiveAsync(client, request, m_abort.Token));
    }

    /// <summary>The main thread's step: delivers an answer or a failure, or counts the time in flight.</summary>
    public void Process()
    {
        switch (state)
        {
            case EHttpMsgState.callback:
                SetState(EHttpMsgState.finished);
                m_callback?.Invoke("", m_responseString, m_responseBytes);
                break;
            case EHttpMsgState.error:
                SetState(EHttpMsgState.finished);
                m_callback?.Invoke("error", "", null);
                break;
            case EHttpMsgState.sending:
                m_fPostPassTime += Time.UnscaledDeltaTime;
                // The worker may have answered meanwhile; only one of the two moves the message on.
                if (m_fPostPassTime > HttpMsgClient.sendTimeOut && TryMove(EHttpMsgState.sending, EHttpMsgState.timeout))
                {
                    Abort();
                    m_callback?.Invoke("timeout", "", null);
                }
                break;
        }
    }

    /// <summary>Cancels the transfer; whatever it still delivers is ignored.</summary>
    public void Abort() => m_abort.Cancel();

    private async Task ReceiveAsync(HttpClient client, HttpRequestMessage request, CancellationToken abort)
    {
        try
        {
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort);
            if (!response.IsSuccessStatusCode)
            {
                throw new HttpRequestException($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
            }
            var body = await ReadBodyAsync(response.Content, abort);
            m_responseBytes = body;
            m_responseString = Encoding.UTF8.GetString(body);
            if (TryMove(EHttpMsgState.sending, EHttpMsgState.callback))
            {
                Log.Info("<color=#00ff00ff>http finished for: </color><color=#ffffffff>" + m_url + "</color>");
            }
        }
        catch (OperationCanceledException) when (abort.IsCancellationRequested)
        {
            // Given up by the main thread: it has already reported the time-out.
        }
        catch (Exception e)
        {
            // Any failure of the transfer is the request's "error"; nothing may escape the worker.
            if (TryMove(EHttpMsgState.sending, EHttpMsgState.error))
            {
                Log.Error($"http request for {m_url} failed: {e.Message}");
            }
            Abort();
        }
    }

    // A stated length is read in full into an array of that size; without one, the body is read up to the cap.
    private static async Task<byte[]> ReadBodyAsync(HttpContent content, CancellationToken abort)
    {
        var stated = content.Headers.ContentLength;
        if (stated > maxResponseBytes)
        {
            throw new InvalidDataException($"the answer of {stated} bytes is larger than the {maxResponseBytes} allowed");
        }
        await using var stream = await content.ReadAsStreamAsync(abort);
        if (stated is { } length)
        {
            var body = new byte[length];
            var read = 0;
            while (read < body.Length)
            {
                var n = await stream.ReadAsync(body.AsMemory(read), abort);
                if (n == 0)
                {
                    throw new InvalidDataException($"the answer ended after {read} of its {length} bytes");
                }
                read += n;
            }
            return body;
        }
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            var n = await stream.ReadAsync(chunk, abort);
            if (n == 0)
            {
                return buffer.ToArray();
            }
            if (buffer.Length + n > maxResponseBytes)
            {
                throw new InvalidDataException($"the answer is larger than the {maxResponseBytes} bytes allowed");
            }
            buffer.Write(chunk, 0, n);
        }
    }

    private void SetState(EHttpMsgState next) => Volatile.Write(ref m_state, (int)next);

    private bool TryMove(EHttpMsgState from, EHttpMsgState to) =>
        Interlocked.CompareExchange(ref m_state, (int)to, (int)from) == (int)from;

    private static HttpClient CreateClient(bool allowRedirects)
    {
        var handler = new SocketsHttpHandler { AllowAutoRedirect = allowRedirects, ConnectTimeout = TimeSpan.FromSeconds(20) };
        var client = new HttpClient(handler) { Timeout = TransportTimeout };
        return client;
    }

    /// <summary>The content type of form bodies.</summary>
    protected static MediaTypeHeaderValue FormContentType => new("application/x-www-form-urlencoded");
}

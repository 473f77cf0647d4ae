using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace DoubleTake.Game.Tests.Analytics;

/// <summary>
/// A real HTTP server on 127.0.0.1 for the tests: every request is written down (method, address, body) and answered
/// by <see cref="Handler"/>, which by default sends 200 with <see cref="Body"/>. A handler may also misbehave (stay
/// silent, trickle, flood, redirect); it gets a token that is cancelled when the server stops.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LoopbackServer(int? port = null)
    {
        (_listener, Port) = Listen(port);
        _loop = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    public Uri Address => new($"http://127.0.0.1:{Port}/");

    /// <summary>The body of the default answer.</summary>
    public string Body { get; set; } = "";

    /// <summary>Answers a request; the default sends 200 with <see cref="Body"/>.</summary>
    public Func<HttpListenerContext, CancellationToken, Task>? Handler { get; set; }

    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <summary>A port that nothing listens on now (a collector that is down).</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public static async Task Reply(HttpListenerContext context, int status, string body, string contentType = "application/json")
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        context.Response.StatusCode = status;
        context.Response.ContentType = contentType;
        context.Response.ContentLength64 = bytes.Length;
        await context.Response.OutputStream.WriteAsync(bytes);
        context.Response.Close();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // A handler cut short by the stop.
        }
        _stop.Dispose();
    }

    private static (HttpListener, int) Listen(int? port)
    {
        for (var attempt = 0; ; attempt++)
        {
            var chosen = port ?? FreePort();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{chosen}/");
            try
            {
                listener.Start();
                return (listener, chosen);
            }
            catch (HttpListenerException) when (attempt < 20)
            {
                listener.Close();
                Thread.Sleep(50); // the port was taken between the probe and the start, or is not free yet
            }
        }
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Serve(context));
        }
    }

    private async Task Serve(HttpListenerContext context)
    {
        try
        {
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            Requests.Enqueue(new Request(context.Request.HttpMethod, context.Request.RawUrl ?? "", context.Request.ContentType ?? "", body));
            await (Handler ?? ((c, _) => Reply(c, 200, Body)))(context, _stop.Token);
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or OperationCanceledException or InvalidOperationException)
        {
            // The client went away (as it should from a hostile answer) or the server stopped.
        }
    }

    public sealed record Request(string Method, string RawUrl, string ContentType, string Body)
    {
        public string Path => RawUrl.Split('?')[0];

        /// <summary>The query's pairs in the order sent, values decoded.</summary>
        public List<(string Key, string Value)> Query =>
            RawUrl.Contains('?', StringComparison.Ordinal)
                ? [.. RawUrl.Split('?', 2)[1].Split('&').Select(p => p.Split('=', 2)).Select(p => (Uri.UnescapeDataString(p[0]), Uri.UnescapeDataString(p.Length > 1 ? p[1] : "")))]
                : [];
    }
}

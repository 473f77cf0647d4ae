/*
 * Answers HTTP requests on a free loopback port for tests. The constructor finds the port, starts
 * the listener and launches the accept loop. The loop hands each request to a task of its own,
 * which queues a record of it, waits for a permit if answers are held, runs the test's handler and
 * closes the response. Dispose cancels waiting answers, closes the listener to end the loop, and
 * waits up to five seconds for the loop to finish.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace DoubleTake.Game.Tests.Framework.Net;

/// <summary>
/// An HTTP server on 127.0.0.1 whose every answer is written by the test's handler; it notes each request's method,
/// headers and body, and can hold answers back until the test lets them go.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<HttpListenerContext, Task> _answer;
    private readonly CancellationTokenSource _stopping = new();
    /// <summary>
    /// Starts with no permits, so a held answer blocks; a Release that comes before its request is
    /// still counted and lets that later answer through.
    /// </summary>
    private readonly SemaphoreSlim _released = new(0);
    private readonly Task _loop;

    public LoopbackHttpServer(Func<HttpListenerContext, Task> answer)
    {
        _answer = answer;
        for (var attempt = 1; ; attempt++)
        {
            // Port 0 lets the system pick a free port. The probe is disposed before the listener
            // starts, because it would otherwise still hold that port.
            using (var probe = new TcpListener(IPAddress.Loopback, 0))
            {
                probe.Start();
                Address = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/";
            }
            // A failed attempt leaves its prefix behind, so it is cleared before the new one goes
            // in. Four failures are retried; the fifth reaches the test.
            _listener.Prefixes.Clear();
            _listener.Prefixes.Add(Address);
            try
            {
                _listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                // Another test took the probed port first.
            }
        }
        _loop = Task.Run(ServeAsync);
    }

    public string Address { get; private set; } = "";

    /// <summary>When set, every answer waits for a <see cref="Release"/> before the handler runs.</summary>
    public bool HoldAnswers { get; init; }

    public ConcurrentQueue<Request> Requests { get; } = new();

    public void Release(int answers = 1) => _released.Release(answers);

    public void Dispose()
    {
        _stopping.Cancel();
        _listener.Close();
        _loop.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task ServeAsync()
    {
        while (!_stopping.IsCancellationRequested)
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
            // Not awaited, so a slow or held answer does not keep the loop from accepting the next
            // request.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            var request = context.Request;
            using var body = new MemoryStream();
            await request.InputStream.CopyToAsync(body);
            // Queued before the hold, so a test can inspect a request while its answer still
            // waits.
            Requests.Enqueue(new Request(request.HttpMethod, request.Url!.PathAndQuery, request.Headers["Content-Length"],
                request.ContentType, request.UserAgent, body.ToArray()));
            if (HoldAnswers)
            {
                await _released.WaitAsync(_stopping.Token);
            }
            await _answer(context);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            context.Response.Abort();
        }
    }

    public sealed record Request(string Method, string Path, string? ContentLength, string? ContentType, string? UserAgent, byte[] Body);
}

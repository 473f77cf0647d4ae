using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace DoubleTake.Engine.Tests.Content;

/// <summary>
/// A static file server on 127.0.0.1 for the loader's tests: serves a folder, counts requests per path, and can be
/// told to answer slowly or with something else than the file.
/// </summary>
internal sealed class TestContentServer : IDisposable
{
    private HttpListener _listener;
    private readonly string _folder;
    private readonly ConcurrentDictionary<string, int> _requests = new();
    private readonly CancellationTokenSource _stopping = new();
    private readonly Task _loop;

    public TestContentServer(string folder)
    {
        _folder = folder;
        for (var attempt = 1; ; attempt++)
        {
            // Another test may take the probed port before the listener binds it: probe again.
            BaseAddress = new Uri($"http://127.0.0.1:{FreePort()}/content/");
            _listener = new HttpListener();
            _listener.Prefixes.Add(BaseAddress.AbsoluteUri);
            try
            {
                _listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                _listener.Close();
            }
        }
        _loop = Task.Run(ServeAsync);
    }

    public Uri BaseAddress { get; private set; }

    /// <summary>How long to wait before answering.</summary>
    public TimeSpan Delay { get; set; }

    /// <summary>When set, answers every request with this instead of the file.</summary>
    public Func<HttpListenerResponse, Task>? Answer { get; set; }

    public int RequestsFor(string path) => _requests.GetValueOrDefault(path);

    public void Stop()
    {
        if (!_stopping.IsCancellationRequested)
        {
            _stopping.Cancel();
            // Close alone: after a Stop, Close would bind the port once more to let go of it.
            _listener.Close();
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
    }

    public void Dispose() => Stop();

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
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
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            var relative = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath[BaseAddress.AbsolutePath.Length..]);
            _requests.AddOrUpdate(relative, 1, (_, n) => n + 1);
            if (Delay > TimeSpan.Zero)
            {
                await Task.Delay(Delay, _stopping.Token);
            }
            if (Answer is { } answer)
            {
                await answer(response);
            }
            else if (File.Exists(Path.Combine(_folder, relative)))
            {
                var data = await File.ReadAllBytesAsync(Path.Combine(_folder, relative));
                response.ContentLength64 = data.Length;
                await response.OutputStream.WriteAsync(data);
            }
            else
            {
                response.StatusCode = 404;
            }
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away or the server is stopping.
            response.Abort();
        }
    }
}

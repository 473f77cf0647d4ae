using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using DoubleTake.Engine.Content;

namespace DoubleTake.Engine.Tests.Content;

/// <summary>
/// What a hostile network or a hostile content folder can do: a captive portal answering HTML to everything, a body
/// cut short without a stated length, a redirect to another server; a picture that is a link to a device, a pipe
/// that never delivers, a link out of the folder. None of it may be taken for content, kept in the cache or hang a load.
/// </summary>
public sealed class HostileContentTests : IDisposable
{
    private const string Address = "Assets/Addressable/MainLevels/m007/info.json";
    private const string Level = "{\"level\": 7}";

    private readonly TempFolder _temp = new();
    private readonly string _installed;
    private readonly string _served;

    public HostileContentTests()
    {
        _installed = Directory.CreateDirectory(Path.Combine(_temp.Path, "installed")).FullName;
        _served = Directory.CreateDirectory(Path.Combine(_temp.Path, "served")).FullName;
        Write(_served, "Addressable/MainLevels/m007/info.json", Encoding.UTF8.GetBytes(Level));
    }

    // The game's check of a level description, in small: only the real file is one.
    private static string? IsLevel(string text) => text == Level ? null : "not a level description";

    [Theory]
    [InlineData("captive portal", "not a level description")]
    [InlineData("json error", "not a level description")]
    [InlineData("cross-host redirect", "redirected")]
    [InlineData("cross-scheme redirect", "redirected")]
    public void A_hostile_answer_fails_the_request_and_the_good_server_is_asked_again(string answer, string reason)
    {
        using var server = new TestContentServer(_served)
        {
            Answer = async response =>
            {
                switch (answer)
                {
                    case "captive portal":
                        response.ContentType = "text/html";
                        await response.OutputStream.WriteAsync("<html><body>Log in to the hotel Wi-Fi</body></html>"u8.ToArray());
                        break;
                    case "json error":
                        await response.OutputStream.WriteAsync("{\"error\": \"rate limited\"}"u8.ToArray());
                        break;
                    case "cross-host redirect":
                        response.Redirect("http://localhost:9/portal/login.html");
                        break;
                    default:
                        response.Redirect("https://127.0.0.1:9/content/Addressable/MainLevels/m007/info.json");
                        break;
                }
            },
        };
        using (var poisoned = Loader(server))
        {
            var request = poisoned.LoadText(Address, IsLevel);
            LoaderWait.UntilDone(poisoned, request);
            Assert.False(request.Succeeded);
            Assert.Contains(reason, request.Error, StringComparison.Ordinal);
        }

        server.Answer = null;
        using var healed = Loader(server);
        var retry = healed.LoadText(Address, IsLevel);
        LoaderWait.UntilDone(healed, retry);
        Assert.Equal(Level, retry.Result);
        Assert.Equal(2, server.RequestsFor("Addressable/MainLevels/m007/info.json"));
    }

    [Fact]
    public void A_redirect_within_the_server_is_followed()
    {
        Write(_served, "Addressable/MainLevels/moved/info.json", Encoding.UTF8.GetBytes(Level));
        using var server = new TestContentServer(_served);
        server.Answer = async response =>
        {
            response.Redirect(server.BaseAddress + "Addressable/MainLevels/moved/info.json");
            server.Answer = null;
            await Task.CompletedTask;
        };
        using var loader = Loader(server);
        var request = loader.LoadText(Address, IsLevel);
        LoaderWait.UntilDone(loader, request);
        Assert.Equal(Level, request.Result);
    }

    [Fact]
    public void A_body_cut_short_without_a_stated_length_is_not_kept()
    {
        using var raw = new CutShortServer(Encoding.UTF8.GetBytes(Level)[..6]);
        var cache = Path.Combine(_temp.Path, "cache");
        using (var loader = new AddressableLoader(new HttpContentRoot(raw.BaseAddress, cache)))
        {
            var request = loader.LoadText(Address, IsLevel);
            LoaderWait.UntilDone(loader, request);
            Assert.False(request.Succeeded);
        }
        Assert.False(Directory.Exists(Path.Combine(cache, "files")) && Directory.EnumerateFiles(Path.Combine(cache, "files"), "*", SearchOption.AllDirectories).Any());
    }

    [Theory]
    [InlineData("link to a device")]
    [InlineData("pipe")]
    [InlineData("link out of the folder")]
    [InlineData("linked folder out of the folder")]
    public void A_local_file_that_is_no_regular_file_of_the_folder_is_refused_at_once(string kind)
    {
        var outside = Directory.CreateDirectory(Path.Combine(_temp.Path, "outside")).FullName;
        File.WriteAllText(Path.Combine(outside, "info.json"), Level);
        var folder = Directory.CreateDirectory(Path.Combine(_installed, "Addressable/MainLevels")).FullName;
        var file = Path.Combine(folder, "m007", "info.json");
        switch (kind)
        {
            case "link to a device":
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            case "pipe":
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                using (var mkfifo = Process.Start("mkfifo", file))
                {
                    mkfifo.WaitForExit();
                }
                break;
            case "link out of the folder":
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.CreateSymbolicLink(file, Path.Combine(outside, "info.json"));
                break;
            default:
                Directory.CreateSymbolicLink(Path.Combine(folder, "m007"), outside);
                break;
        }
        using var loader = new AddressableLoader(new LocalContentRoot(_installed));

        var request = loader.LoadText(Address);
        LoaderWait.UntilDone(loader, request);

        Assert.False(request.Succeeded);
        Assert.Contains("refused", request.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_link_inside_the_folder_is_read()
    {
        Write(_installed, "Addressable/MainLevels/m006/info.json", Encoding.UTF8.GetBytes(Level));
        Directory.CreateSymbolicLink(Path.Combine(_installed, "Addressable/MainLevels/m007"), Path.Combine(_installed, "Addressable/MainLevels/m006"));
        using var loader = new AddressableLoader(new LocalContentRoot(_installed));

        var request = loader.LoadText(Address);
        LoaderWait.UntilDone(loader, request);

        Assert.Equal(Level, request.Result);
    }

    public void Dispose() => _temp.Dispose();

    private AddressableLoader Loader(TestContentServer server) =>
        new(new LocalContentRoot(_installed), new HttpContentRoot(server.BaseAddress, Path.Combine(_temp.Path, "cache")));

    private static void Write(string root, string relative, byte[] data)
    {
        var file = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, data);
    }

    /// <summary>Answers every request with 200, no length, the given start of a body, and then closes the connection.</summary>
    private sealed class CutShortServer : IDisposable
    {
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly Task _loop;

        public CutShortServer(byte[] body)
        {
            _listener.Start();
            BaseAddress = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/content/");
            _loop = Task.Run(async () =>
            {
                while (true)
                {
                    using var client = await _listener.AcceptTcpClientAsync();
                    var stream = client.GetStream();
                    // The request's head, read as it comes: its content is of no interest.
                    _ = await stream.ReadAsync(new byte[4096]);
                    await stream.WriteAsync("HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Type: application/json\r\n\r\n"u8.ToArray());
                    await stream.WriteAsync(body);
                }
            });
        }

        public Uri BaseAddress { get; }

        public void Dispose() => _listener.Stop();
    }
}

using System.Diagnostics;
using System.Net;
using DoubleTake.Game.Analytics;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Tests.Analytics;

[Collection(SingletonState.Name)]
public sealed class HostileServerTests : IDisposable
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(1);
    private readonly LoopbackServer _server = new();
    private readonly BoundedHttp _http = new(Deadline, maxResponseBytes: 64 * 1024);

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    public static TheoryData<string> Behaviours => ["silent", "one byte a second", "100 MB announced", "100 MB unannounced", "redirect to ftp", "server error"];

    [Theory]
    [MemberData(nameof(Behaviours))]
    public async Task A_hostile_answer_fails_within_the_deadline(string behaviour)
    {
        _server.Handler = Misbehave(behaviour);
        var clock = Stopwatch.StartNew();

        var answer = await _http.GetAsync(new Uri(_server.Address, "report"));

        Assert.False(answer.Ok);
        Assert.Equal("", answer.Body);
        Assert.NotNull(answer.Error);
        // Well inside what the slowest of them would take unbounded (a minute and more).
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, Deadline + TimeSpan.FromSeconds(9));
    }

    [Fact]
    public void A_request_never_holds_a_frame_and_its_failure_comes_on_the_main_thread()
    {
        _server.Handler = Misbehave("silent");
        using var world = new AnalyticsWorld();
        var mainThread = Environment.CurrentManagedThreadId;
        (bool Ok, string Body, int Thread, int Frame)? answer = null;
        var platform = new AnalyticsPlatform(world.Store, world.Platform.mainThread, AnalyticsSettings.None) { http = _http };
        AnalyticsPlatform.Current = platform;

        NetworkUtils.HttpGet(_server.Address.AbsoluteUri, (ok, body) => answer = (ok, body, Environment.CurrentManagedThreadId, world.Host.World.Clock.FrameCount));
        var sent = world.Host.World.Clock.FrameCount;
        world.Host.Step(30);
        Assert.Null(answer); // thirty frames ran while the server stayed silent

        Assert.True(world.StepUntil(() => answer is not null));
        Assert.Equal((false, "", mainThread), (answer!.Value.Ok, answer.Value.Body, answer.Value.Thread));
        Assert.True(answer.Value.Frame > sent + 30);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("file:///etc/hostname")]
    [InlineData("http://user:secret@127.0.0.1/")]
    [InlineData("not an address")]
    public void Only_web_addresses_without_a_login_are_requested(string address)
    {
        using var world = new AnalyticsWorld();
        bool? ok = null;

        NetworkUtils.HttpGet(address, (o, _) => ok = o);

        Assert.True(world.StepUntil(() => ok is not null));
        Assert.False(ok);
        Assert.Empty(_server.Requests);
    }

    private static Func<HttpListenerContext, CancellationToken, Task> Misbehave(string behaviour) => behaviour switch
    {
        "silent" => async (_, stop) => await Task.Delay(Timeout.Infinite, stop),
        "one byte a second" => async (c, stop) =>
        {
            c.Response.SendChunked = true;
            for (var i = 0; i < 120; i++)
            {
                await c.Response.OutputStream.WriteAsync("{"u8.ToArray(), stop);
                await c.Response.OutputStream.FlushAsync(stop);
                await Task.Delay(1000, stop);
            }
        },
        "100 MB announced" => (c, stop) => Flood(c, announced: true, stop),
        "100 MB unannounced" => (c, stop) => Flood(c, announced: false, stop),
        "redirect to ftp" => (c, _) =>
        {
            c.Response.StatusCode = 302;
            c.Response.RedirectLocation = "ftp://127.0.0.1/answer.json";
            c.Response.Close();
            return Task.CompletedTask;
        },
        _ => (c, _) => LoopbackServer.Reply(c, 503, "busy"),
    };

    private static async Task Flood(HttpListenerContext context, bool announced, CancellationToken stop)
    {
        const long Size = 100L * 1024 * 1024;
        var chunk = new byte[64 * 1024];
        if (announced)
        {
            context.Response.ContentLength64 = Size;
        }
        else
        {
            context.Response.SendChunked = true;
        }
        for (long sent = 0; sent < Size; sent += chunk.Length)
        {
            await context.Response.OutputStream.WriteAsync(chunk, stop);
        }
    }
}

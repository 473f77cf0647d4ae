/*
 * Checks HttpMsgClient against a small HTTP server in the test itself: queueing, post bodies,
 * time-outs, failed answers, redirects and unusable addresses. The client works from the frame
 * loop, so requests start and answers arrive while the host steps, and Record stores each answer
 * with the thread it came on. A test queues requests, steps until the expected number of answers
 * is there, then compares them with what the server saw. Time-outs follow the game clock, which
 * one test speeds up on purpose.
 */
using System.Net;
using System.Text;
using DoubleTake.Engine.Hosting;
using Korrin.Core;
using Korrin.Core.Net;

namespace DoubleTake.Game.Tests.Framework.Net;

public sealed class HttpMsgClientTests
{
    private readonly HeadlessHost _host = new();
    private readonly HttpMsgClient _client;
    private readonly List<(string Result, string Text, byte[]? Bytes, int Thread)> _answers = [];

    public HttpMsgClientTests()
    {
        // This root has neither a canvas nor a start-up object, so its start logs an error and
        // makes no managers; the client comes from Instance below.
        _host.World.CreateObject("CoreMain").AddComponent<CoreMain>();
        _client = HttpMsgClient.Instance;
        _host.Step();
    }

    private OnMsgCallback Record => (result, text, bytes) => _answers.Add((result, text, bytes, Environment.CurrentManagedThreadId));

    private static Func<HttpListenerContext, Task> Text(string body, int status = 200) => async context =>
    {
        context.Response.StatusCode = status;
        var data = Encoding.UTF8.GetBytes(body);
        // Counted from the encoded bytes, not from the characters, as the two differ for text
        // outside ASCII.
        context.Response.ContentLength64 = data.Length;
        await context.Response.OutputStream.WriteAsync(data);
    };

    private static Func<HttpListenerContext, Task> Redirect(string location, int status = 302) => context =>
    {
        context.Response.StatusCode = status;
        context.Response.Headers["Location"] = location;
        context.Response.ContentLength64 = 0;
        return Task.CompletedTask;
    };

    /// <summary>Steps frames until <paramref name="done"/>, game time keeping pace with real time so no request times out early.</summary>
    private void StepUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(40);
        while (!done() && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(TimeSpan.FromSeconds(_host.FrameSeconds));
            _host.Step();
        }
        Assert.True(done(), "the answer did not come within 40 s");
    }

    [Fact]
    public void Five_requests_start_one_a_frame_and_the_fourth_waits_until_one_of_the_first_three_is_dropped()
    {
        // Held answers keep requests in flight, so the counts below change only when the test
        // releases one.
        using var server = new LoopbackHttpServer(Text("ok")) { HoldAnswers = true };
        for (var i = 0; i < 5; i++)
        {
            _client.HttpGet(server.Address + i, Record);
        }

        var sending = new List<int>();
        for (var frame = 0; frame < 5; frame++)
        {
            _host.Step();
            sending.Add(_client.sendingCount);
        }
        // One request starts in each frame until three are in flight; the other two of the five
        // wait.
        Assert.Equal([1, 2, 3, 3, 3], sending);
        Assert.Equal(2, _client.waitingCount);

        server.Release();
        StepUntil(() => _answers.Count == 1);
        Assert.Equal(2, _client.sendingCount); // dropped in the frame that answered
        // The freed place is filled one frame later, which brings the counts back to 3 sending and
        // 1 waiting.
        _host.Step();
        Assert.Equal(3, _client.sendingCount);
        Assert.Equal(1, _client.waitingCount);

        // Covers the three requests in flight and the last one, which has yet to start.
        server.Release(4);
        StepUntil(() => _answers.Count == 5);
        Assert.All(_answers, a => Assert.Equal(("", "ok"), (a.Result, a.Text)));
        // Sorted first, because requests in flight together may reach the server in any order.
        Assert.Equal(["/0", "/1", "/2", "/3", "/4"], server.Requests.Select(r => r.Path).Order());
        // Callbacks run on the thread that steps the host, so they may touch the world without
        // locks.
        Assert.All(_answers, a => Assert.Equal(Environment.CurrentManagedThreadId, a.Thread));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("name=a+b&level=3", true)]
    public void A_post_sends_its_form_body_only_when_there_is_one(string data, bool hasBody)
    {
        using var server = new LoopbackHttpServer(Text("done"));
        _client.HttpPost(server.Address + "report", data, Record);
        StepUntil(() => _answers.Count == 1);

        var request = Assert.Single(server.Requests);
        Assert.Equal("POST", request.Method);
        Assert.Equal("1", request.UserAgent);
        Assert.Equal(Encoding.UTF8.GetBytes(data), request.Body);
        Assert.Equal(hasBody ? "application/x-www-form-urlencoded" : null, request.ContentType);
        // A missing length header counts as "0" here. The form text is plain ASCII, so its 16
        // characters are also 16 bytes.
        Assert.Equal(hasBody ? data.Length.ToString() : "0", request.ContentLength ?? "0");
        Assert.Equal(("", "done"), (_answers[0].Result, _answers[0].Text));
    }

    [Fact]
    public void An_empty_byte_post_sends_no_body()
    {
        using var server = new LoopbackHttpServer(Text(""));
        _client.HttpPost(server.Address, Array.Empty<byte>(), Record);
        StepUntil(() => _answers.Count == 1);
        Assert.Empty(Assert.Single(server.Requests).Body);
        Assert.Equal("", _answers[0].Result);
        // A successful empty answer gives an empty array, whereas a failure gives null.
        Assert.Empty(_answers[0].Bytes!);
    }

    [Fact]
    public void A_silent_server_holds_no_frame_and_times_out_on_the_game_clock_and_a_late_answer_is_ignored()
    {
        using var server = new LoopbackHttpServer(Text("late")) { HoldAnswers = true };
        // Each step now moves the game clock by a whole second, so the time-out is reached without
        // waiting for it in real time.
        _host.FrameSeconds = 1.0;
        _client.HttpGet(server.Address, Record);

        _host.Step(20); // started in the first frame, 19 s in flight
        Assert.Empty(_answers);
        Assert.Equal(1, _client.sendingCount);
        // Brings the request to 21 s in flight. It was still pending at 19 s, so the limit lies
        // between the two.
        _host.Step(2);
        Assert.Equal(("timeout", "", (byte[]?)null), (_answers[0].Result, _answers[0].Text, _answers[0].Bytes));
        Assert.Equal(0, _client.sendingCount);

        server.Release();
        // Gives the released answer real time to arrive, so the steps below would deliver it if
        // the client still listened.
        Thread.Sleep(200);
        _host.Step(3);
        Assert.Single(_answers);
    }

    /// <summary>
    /// Each case pairs a name with a server answer that must fail. The bodies of the 404 and 500
    /// answers do not reach the callback. "cut short" promises 1000 bytes and breaks off after 10,
    /// and "too large" states a length one byte over the limit.
    /// </summary>
    public static TheoryData<string, Func<HttpListenerContext, Task>> FailingAnswers => new()
    {
        { "not found", Text("missing", 404) },
        { "server error", Text("{\"error\":1}", 500) },
        { "redirect to a file", Redirect("file:///etc/passwd") },
        { "cut short", async c => { c.Response.ContentLength64 = 1000; await c.Response.OutputStream.WriteAsync(new byte[10]); c.Response.Abort(); } },
        { "too large", async c => { c.Response.ContentLength64 = HttpMsg.maxResponseBytes + 1L; await c.Response.OutputStream.WriteAsync(new byte[10]); c.Response.Abort(); } },
    };

    [Theory]
    [MemberData(nameof(FailingAnswers))]
    public void A_failed_answer_reaches_the_callback_once_as_an_error(string name, Func<HttpListenerContext, Task> answer)
    {
        using var server = new LoopbackHttpServer(answer);
        _client.HttpGet(server.Address, Record);
        StepUntil(() => _answers.Count == 1);
        // Further frames give a second callback the chance to show up; the count must stay at one.
        _host.Step(3);
        Assert.True(_answers.Count == 1, name);
        Assert.Equal(("error", "", (byte[]?)null), (_answers[0].Result, _answers[0].Text, _answers[0].Bytes));
    }

    [Fact]
    public void A_post_is_not_redirected()
    {
        using var target = new LoopbackHttpServer(Text("moved here"));
        // Status 307 asks for the same method and body to be sent again to the new address, so a
        // client that followed it would show up in the target's requests.
        using var server = new LoopbackHttpServer(Redirect(target.Address, 307));
        _client.HttpPost(server.Address, "a=1", Record);
        StepUntil(() => _answers.Count == 1);
        Assert.Equal("error", _answers[0].Result);
        Assert.Empty(target.Requests);
    }

    [Fact]
    public void An_answer_without_a_stated_length_is_read_to_its_end()
    {
        var body = new string('x', 100_000);
        using var server = new LoopbackHttpServer(async c =>
        {
            // Chunked sending leaves out the length header, so the client has to read until the
            // stream ends.
            c.Response.SendChunked = true;
            await c.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(body));
        });
        _client.HttpGet(server.Address, Record);
        StepUntil(() => _answers.Count == 1);
        Assert.Equal(("", body), (_answers[0].Result, _answers[0].Text));
    }

    [Theory]
    [InlineData("not an address")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    public void An_address_that_cannot_be_requested_fails_without_a_request(string url)
    {
        _client.HttpGet(url, Record);
        _host.Step(2);
        Assert.Equal("error", Assert.Single(_answers).Result);
        // A refused address must not keep one of the three sending places.
        Assert.Equal(0, _client.sendingCount);
    }

    [Fact]
    public void A_refused_connection_is_an_error()
    {
        string address;
        using (var server = new LoopbackHttpServer(Text("")))
        {
            // The server is made only to get an address on which nothing listens once it is
            // disposed.
            address = server.Address;
        }
        _client.HttpGet(address, Record);
        StepUntil(() => _answers.Count == 1);
        Assert.Equal("error", _answers[0].Result);
    }
}

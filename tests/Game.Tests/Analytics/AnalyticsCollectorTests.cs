using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Tests.Framework;

namespace DoubleTake.Game.Tests.Analytics;

public sealed class AnalyticsCollectorTests : IDisposable
{
    private static readonly CollectorOptions Quick = new()
    {
        batchSize = 10,
        flushInterval = TimeSpan.FromMilliseconds(50),
        firstRetry = TimeSpan.FromMilliseconds(50),
        maxRetry = TimeSpan.FromMilliseconds(200),
    };

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("dt-collector-");
    // A long deadline: a post to a live collector on a busy machine must not count as a failure.
    private readonly BoundedHttp _http = new(TimeSpan.FromSeconds(10));
    private readonly int _port = LoopbackServer.FreePort();

    public void Dispose()
    {
        _http.Dispose();
        _data.Delete(recursive: true);
    }

    private Uri Address => new($"http://127.0.0.1:{_port}/ingest");

    [Fact]
    public void Batches_wait_while_the_collector_is_down_and_arrive_in_order_once_it_is_up()
    {
        using var log = new LogCapture();
        using var collector = new AnalyticsCollector(Address, _data.FullName, _http, Quick);
        var lines = Lines(35);
        foreach (var line in lines)
        {
            collector.Enqueue(line);
        }
        // 10, 10, 10 and the 5 left at the interval (more if the interval came while the lines were queued).
        Assert.True(Eventually(() => collector.waitingBatches >= 4), "the lines were not cut into batches");

        using var server = new LoopbackServer(_port);
        Assert.True(Eventually(() => Received(server).Count == 35), "the collector did not get every line");
        collector.Enqueue("""{"event":"late"}""");
        Assert.True(Eventually(() => Received(server).Count == 36));
        Assert.True(Eventually(() => collector.waitingBatches == 0)); // the server writes a request down before it answers

        Assert.Equal([.. lines, """{"event":"late"}"""], Received(server));
        Assert.All(server.Requests, r => Assert.Equal(("POST", "/ingest", AnalyticsCollector.CONTENT_TYPE), (r.Method, r.Path, r.ContentType)));
        Assert.All(server.Requests, r => Assert.InRange(r.Body.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length, 1, 10));
        // One line a batch, never one an event; one warning for the whole outage.
        Assert.Equal(server.Requests.Count, log.Lines.Count(l => l.Message.StartsWith("analytics: ", StringComparison.Ordinal) && l.Message.Contains("sent to the collector", StringComparison.Ordinal)));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void What_waits_at_the_end_of_the_game_is_sent_at_the_next_start()
    {
        var lines = Lines(13);
        using (var first = new AnalyticsCollector(Address, _data.FullName, _http, Quick with { flushInterval = TimeSpan.FromHours(1) }))
        {
            foreach (var line in lines)
            {
                first.Enqueue(line);
            }
        }

        using var server = new LoopbackServer(_port);
        using var next = new AnalyticsCollector(Address, _data.FullName, _http, Quick);

        Assert.True(Eventually(() => Received(server).Count == 13));
        Assert.Equal(lines, Received(server));
    }

    [Fact]
    public void At_most_the_newest_batches_wait_and_memory_holds_no_more_than_its_bound()
    {
        // Long pauses: after its first failure the worker waits, and only the bound on memory cuts batches.
        var options = Quick with { batchSize = 2, maxQueuedLines = 4, maxWaitingBatches = 3, flushInterval = TimeSpan.FromHours(1), firstRetry = TimeSpan.FromHours(1), maxRetry = TimeSpan.FromHours(1) };
        var lines = Lines(20);
        using (var down = new AnalyticsCollector(Address, _data.FullName, _http, options))
        {
            foreach (var line in lines)
            {
                down.Enqueue(line);
            }
            Assert.InRange(down.waitingBatches, 1, 3);
        }

        using var server = new LoopbackServer(_port);
        // Quick retries now: a first post that meets a busy machine must not wait an hour.
        using var up = new AnalyticsCollector(Address, _data.FullName, _http, Quick with { batchSize = 2, maxWaitingBatches = 3 });

        Assert.True(Eventually(() => Received(server).Count == 6));
        Assert.Equal(lines[14..], Received(server));
    }

    private static string[] Lines(int count) => [.. Enumerable.Range(0, count).Select(i => $$"""{"event":"e{{i}}"}""")];

    private static List<string> Received(LoopbackServer server) =>
        [.. server.Requests.SelectMany(r => r.Body.Split('\n', StringSplitOptions.RemoveEmptyEntries))];

    private static bool Eventually(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(10);
        }
        return condition();
    }
}

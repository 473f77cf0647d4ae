using System.Text;
using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Game.Platform;

/// <summary>
/// Posts analytics lines to a collector in batches of newline-delimited JSON (<c>application/x-ndjson</c>), the form
/// that log pipelines take in as it is. Lines gather in memory and are cut into a batch when a batch is full or the
/// flush interval has passed; every batch waits in the <see cref="CollectorOutbox"/> until the collector has taken
/// it, so batches arrive in order, also after the collector was down or the game ended. A failed post is retried
/// with a growing pause. Everything happens on a worker; the log gets one line per batch.
/// </summary>
public sealed class AnalyticsCollector : IDisposable
{
    public const string CONTENT_TYPE = "application/x-ndjson";
    public const string OUTBOX_FOLDER = "analytics-outbox";

    private readonly Uri m_address;
    private readonly BoundedHttp m_http;
    private readonly CollectorOptions m_options;
    private readonly Lock m_gate = new();
    private readonly List<string> m_pending = [];
    private readonly CollectorOutbox m_outbox;
    private readonly SemaphoreSlim m_wake = new(0);
    private readonly CancellationTokenSource m_stop = new();
    private readonly Task m_worker;
    private bool m_failing;
    private bool m_disposed;

    /// <param name="address">The collector's address (http or https).</param>
    /// <param name="dataFolder">The player's data folder; the waiting batches live in <see cref="OUTBOX_FOLDER"/> there.</param>
    /// <param name="http">The client; its deadline bounds each post.</param>
    /// <param name="options">Batch size, pauses and bounds; <see cref="CollectorOptions.Default"/> when null.</param>
    public AnalyticsCollector(Uri address, string dataFolder, BoundedHttp http, CollectorOptions? options = null)
    {
        m_address = address;
        m_http = http;
        m_options = options ?? CollectorOptions.Default;
        m_outbox = new CollectorOutbox(Path.Combine(dataFolder, OUTBOX_FOLDER), m_options.maxWaitingBatches);
        m_worker = Task.Run(RunAsync);
    }

    /// <summary>Batches that wait for the collector.</summary>
    public int waitingBatches
    {
        get
        {
            lock (m_gate)
            {
                return m_outbox.Count;
            }
        }
    }

    /// <summary>Queues one line. Any thread may call it; it never waits on the network.</summary>
    public void Enqueue(string line)
    {
        lock (m_gate)
        {
            if (m_disposed)
            {
                return;
            }
            m_pending.Add(line);
            if (m_pending.Count >= m_options.maxQueuedLines)
            {
                // The worker is behind (a slow collector): memory stays bounded, the batches wait on disk.
                CutBatches(all: false);
            }
            if (m_pending.Count >= m_options.batchSize)
            {
                m_wake.Release();
            }
        }
    }

    /// <summary>Stops the worker; lines not yet posted wait on disk for the next start.</summary>
    public void Dispose()
    {
        lock (m_gate)
        {
            if (m_disposed)
            {
                return;
            }
            m_disposed = true;
        }
        m_stop.Cancel();
        // The post in flight ends at once when cancelled; its batch stays in the outbox.
        m_worker.Wait(TimeSpan.FromSeconds(2));
        lock (m_gate)
        {
            CutBatches(all: true);
        }
        if (m_worker.IsCompleted)
        {
            m_stop.Dispose();
            m_wake.Dispose();
        }
    }

    private async Task RunAsync()
    {
        var pause = m_options.firstRetry;
        try
        {
            // Batches left by the last run go at once.
            var wait = waitingBatches == 0;
            while (!m_stop.IsCancellationRequested)
            {
                if (wait)
                {
                    // Woken by a full batch, or the interval has passed: then a batch that is not full goes too.
                    var full = await m_wake.WaitAsync(m_options.flushInterval, m_stop.Token).ConfigureAwait(false);
                    lock (m_gate)
                    {
                        CutBatches(all: !full);
                    }
                }
                wait = true;
                while (NextBatch() is { } batch)
                {
                    var answer = await m_http.PostAsync(m_address, Body(batch), CONTENT_TYPE, m_stop.Token).ConfigureAwait(false);
                    if (m_stop.IsCancellationRequested)
                    {
                        return;
                    }
                    if (answer.Ok)
                    {
                        Delivered(batch);
                        pause = m_options.firstRetry;
                        continue;
                    }
                    if (!m_failing)
                    {
                        Log.Warning($"analytics: the collector at {BoundedHttp.Describe(m_address)} cannot be reached ({answer.Error}); batches wait on disk and are sent later.");
                        m_failing = true;
                    }
                    await Task.Delay(pause, m_stop.Token).ConfigureAwait(false);
                    pause = TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, m_options.maxRetry.Ticks));
                    lock (m_gate)
                    {
                        CutBatches(all: true); // a pause is at least as good as an interval
                    }
                }
            }
        }
        catch (OperationCanceledException)
        {
            // Stopped: what waits stays in the outbox.
        }
    }

    private string[]? NextBatch()
    {
        lock (m_gate)
        {
            return m_outbox.PeekOldest();
        }
    }

    private void Delivered(string[] batch)
    {
        Log.Info($"analytics: {batch.Length} events sent to the collector" + (m_failing ? " (reachable again)" : ""));
        m_failing = false;
        lock (m_gate)
        {
            m_outbox.RemoveOldest();
        }
    }

    // Under the gate: the pending lines, a batch at a time, become the newest waiting batches; a last batch that is
    // not full only with <paramref name="all"/>.
    private void CutBatches(bool all)
    {
        while (m_pending.Count >= (all ? 1 : m_options.batchSize))
        {
            var count = Math.Min(m_options.batchSize, m_pending.Count);
            var dropped = m_outbox.Add(m_pending.GetRange(0, count));
            m_pending.RemoveRange(0, count);
            if (dropped > 0)
            {
                Log.Warning($"analytics: too many batches wait for the collector; the {dropped} oldest events are dropped.");
            }
        }
    }

    private static byte[] Body(string[] lines) => Encoding.UTF8.GetBytes(string.Join("\n", lines) + "\n");
}

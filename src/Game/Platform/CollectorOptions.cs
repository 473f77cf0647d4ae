namespace DoubleTake.Game.Platform;

/// <summary>How the <see cref="AnalyticsCollector"/> batches, retries and bounds what waits.</summary>
public sealed record CollectorOptions
{
    public static readonly CollectorOptions Default = new();

    /// <summary>Lines in one post.</summary>
    public int batchSize { get; init; } = 100;

    /// <summary>How long lines gather before a batch that is not full is cut.</summary>
    public TimeSpan flushInterval { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Lines held in memory before they go to disk even though the worker has not cut them yet.</summary>
    public int maxQueuedLines { get; init; } = 1000;

    /// <summary>Batches kept (on disk) for a collector that cannot be reached; the oldest go first.</summary>
    public int maxWaitingBatches { get; init; } = 200;

    /// <summary>The pause after the first failed post; it doubles with each failure in a row.</summary>
    public TimeSpan firstRetry { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>The longest pause between two posts that fail.</summary>
    public TimeSpan maxRetry { get; init; } = TimeSpan.FromMinutes(1);
}

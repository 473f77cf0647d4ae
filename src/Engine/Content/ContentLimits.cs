namespace DoubleTake.Engine.Content;

/// <summary>Limits on what content may cost to fetch.</summary>
public static class ContentLimits
{
    /// <summary>The largest content file read or downloaded, in bytes.</summary>
    public const long MaxFileBytes = 32L * 1024 * 1024;

    /// <summary>How long one download may take, from the request to the last byte.</summary>
    public static readonly TimeSpan DownloadDeadline = TimeSpan.FromSeconds(20);
}

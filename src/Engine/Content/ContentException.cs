namespace DoubleTake.Engine.Content;

/// <summary>Content that cannot be had: missing, refused, broken or too large. The message says which and why.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string message)
        : base(message)
    {
    }

    public ContentException(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>True when the content simply does not exist where it was looked for.</summary>
    public bool IsMissing { get; init; }
}

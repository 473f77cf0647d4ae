namespace DoubleTake.Engine.Content;

/// <summary>What the download cache knows of one cached file: its length and SHA-256 in hexadecimal.</summary>
internal sealed record CacheEntry(long Length, string Sha256);

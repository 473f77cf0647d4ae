/// <summary>A level package that cannot be played; the message says why, in words a level designer can act on.</summary>
public sealed class LevelLoadException(string message) : Exception(message);

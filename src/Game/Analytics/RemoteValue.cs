namespace DoubleTake.Game.Analytics;

/// <summary>The value of a remote configuration key as text, and where it comes from.</summary>
public readonly record struct RemoteValue(string Text, RemoteValueSource Source)
{
    public static readonly RemoteValue None = new("", RemoteValueSource.Static);
}

namespace DoubleTake.Game.Analytics;

/// <summary>The remote configuration behind <see cref="FirebaseManager"/>: the value a key has now, or "".</summary>
public interface IRemoteConfigService
{
    string GetValue(string key);
}

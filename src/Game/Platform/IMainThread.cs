namespace DoubleTake.Game.Platform;

/// <summary>Runs work on the game's main thread: answers of outside services are handed over through it.</summary>
public interface IMainThread
{
    /// <summary>Runs <paramref name="action"/> on the main thread at the next frame. Any thread may call it.</summary>
    void Post(Action action);

    /// <summary>Runs <paramref name="action"/> on the main thread once <paramref name="seconds"/> of real time have passed.</summary>
    void PostAfter(Action action, double seconds);
}

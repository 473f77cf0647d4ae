namespace DoubleTake.Engine.Platform;

/// <summary>Lets the game ask to quit; the host checks <see cref="QuitRequested"/> each frame and ends the loop.</summary>
public sealed class ApplicationLifetime
{
    /// <summary>Whether someone asked the application to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised once, when quitting is first asked for.</summary>
    public event Action? Quitting;

    /// <summary>Asks the application to quit at the end of this frame. The game saves as it goes, so nothing is lost.</summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }
        QuitRequested = true;
        Quitting?.Invoke();
    }
}

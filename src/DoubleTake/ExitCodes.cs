namespace DoubleTake;

/// <summary>The process exit codes of the game.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>Something failed while running (the log says what).</summary>
    public const int Failure = 1;

    /// <summary>The command line was not understood (the message says why).</summary>
    public const int BadOptions = 2;

    /// <summary>No display to open the window on.</summary>
    public const int NoDisplay = 3;

    /// <summary>Another running game holds the data folder.</summary>
    public const int AlreadyRunning = 4;
}

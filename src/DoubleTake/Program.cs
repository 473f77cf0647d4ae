namespace DoubleTake;

/// <summary>Entry point of the game.</summary>
public static class Program
{
    public static int Main(string[] args) => new AppCommandLine().Create(options => new App(options).Run()).Parse(args).Invoke();
}

namespace DoubleTake;

/// <summary>Entry point of the game.</summary>
public static class Program
{
    public static int Main(string[] args) => new AppCommandLine().Run(args, options => new App(options).Run());
}

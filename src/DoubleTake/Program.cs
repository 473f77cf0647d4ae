namespace DoubleTake;

/// <summary>Entry point of the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Double Take is being built; the window arrives with the desktop host.");
        return 0;
    }
}

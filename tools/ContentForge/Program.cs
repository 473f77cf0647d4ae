namespace ContentForge;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("ContentForge: commands arrive with the content tool.");
        return 0;
    }
}

namespace DoubleTake.Engine.Tests.Storage;

/// <summary>How to start the crash test's child program, which the build puts beside the tests.</summary>
internal static class ChildLauncher
{
    private const string Name = "DoubleTake.StoreCrashChild";

    /// <summary>The program to start: the child's own launcher where there is one, else the dotnet host.</summary>
    public static string Host { get; } = FindHost();

    /// <summary>The arguments that come before the child's own.</summary>
    public static IReadOnlyList<string> Arguments { get; } =
        Host.EndsWith(Name, StringComparison.Ordinal) || Host.EndsWith(Name + ".exe", StringComparison.Ordinal)
            ? []
            : [Path.Combine(AppContext.BaseDirectory, Name + ".dll")];

    private static string FindHost()
    {
        var apphost = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? Name + ".exe" : Name);
        if (File.Exists(apphost))
        {
            return apphost;
        }
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}

using BenchmarkDotNet.Running;
using DoubleTake.Benchmarks.Desktop;

namespace DoubleTake.Benchmarks;

public static class Program
{
    /// <summary>
    /// "window", "startup", "idle" and "memory" run the real-window benchmarks, which interleave their cases in one
    /// run; "bare-window" is their anchor process; anything else goes to BenchmarkDotNet.
    /// </summary>
    public static int Main(string[] args) => args.FirstOrDefault() switch
    {
        "window" => WindowRun.Run(args[1..]),
        "startup" => ProcessRuns.Startup(args[1..]),
        "idle" => ProcessRuns.Idle(args[1..]),
        "memory" => ProcessRuns.Memory(args[1..]),
        "bare-window" => BareWindow.Run(args[1..]),
        _ => Run(args),
    };

    private static int Run(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}

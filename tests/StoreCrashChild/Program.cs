using DoubleTake.Engine.Storage;

namespace DoubleTake.StoreCrashChild;

/// <summary>
/// Usage: DoubleTake.StoreCrashChild DATABASE FIRST-OPERATION. Runs operations from FIRST-OPERATION on and prints
/// "ack N" once operation N has returned, until it is killed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || !long.TryParse(args[1], out var next))
        {
            Console.Error.WriteLine("usage: DoubleTake.StoreCrashChild DATABASE FIRST-OPERATION");
            return 2;
        }
        var store = PreferenceStoreFile.Open(args[0], TimeProvider.System);
        Console.Out.WriteLine("open");
        for (; ; next++)
        {
            var writes = CrashWorkload.Writes(next);
            using (writes.Count > 1 ? store.BeginBatch() : null)
            {
                foreach (var (key, value) in writes)
                {
                    store.SetString(key, value);
                }
            }
            Console.Out.WriteLine($"ack {next}");
        }
    }
}

using ContentForge.Fairness;
using ContentForge.Levels;

namespace ContentForge.Cli;

/// <summary>Checks one package and prints its verdict: a line for the package, one per difference, one per problem.</summary>
internal static class CheckOutput
{
    /// <summary>Whether the package passed; its fairness report goes into the summary when one is kept.</summary>
    public static bool CheckAndPrint(string folder, LevelCipher cipher, FairnessSummary? summary = null)
    {
        var outcome = PackageCheck.Run(folder, cipher);
        var (problems, report) = outcome;
        summary?.Add(outcome);

        Console.WriteLine($"{folder}: {(problems.Count == 0 ? "ok" : "FAILED")}");
        foreach (var verdict in report?.Differences ?? [])
        {
            Console.WriteLine($"  {verdict}");
        }

        foreach (var problem in problems)
        {
            Console.WriteLine($"  error: {problem}");
        }

        return problems.Count == 0;
    }
}

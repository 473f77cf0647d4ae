using System.CommandLine;
using ContentForge.Levels;

namespace ContentForge.Cli;

/// <summary>"check": deciphers, parses and proves fair one or more level packages; one line per difference.</summary>
internal static class CheckCommand
{
    public static Command Create()
    {
        var packages = new Argument<DirectoryInfo[]>("packages") { Description = "Level package folders.", Arity = ArgumentArity.OneOrMore };
        var settings = CommandOptions.Settings();
        var command = new Command("check", "Check level packages: format, pictures and the fairness of every difference.") { packages, settings };
        command.SetAction(parse => CommandOptions.Guard(() =>
        {
            var cipher = CommandOptions.Cipher(parse.GetValue(settings));
            var failed = 0;
            foreach (var folder in parse.GetValue(packages)!)
            {
                var (problems, report) = PackageCheck.Run(folder.FullName, cipher);
                Console.WriteLine($"{folder.FullName}: {(problems.Count == 0 ? "ok" : "FAILED")}");
                foreach (var verdict in report?.Differences ?? [])
                {
                    Console.WriteLine($"  {verdict}");
                }

                foreach (var problem in problems)
                {
                    Console.WriteLine($"  error: {problem}");
                }

                failed += problems.Count == 0 ? 0 : 1;
            }

            Console.WriteLine(failed == 0 ? "All packages passed." : $"{failed} package(s) failed.");
            return failed == 0 ? 0 : 1;
        }));
        return command;
    }
}

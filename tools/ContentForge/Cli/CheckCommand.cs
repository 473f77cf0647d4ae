/*
 * Defines the "check" command, which runs CheckOutput over each given folder with one cipher and
 * returns 1 if any package fails. The optional FairnessSummary is shared by all the checks and
 * printed after the verdict.
 */
using System.CommandLine;
using ContentForge.Fairness;

namespace ContentForge.Cli;

/// <summary>"check": deciphers, parses and proves fair one or more level packages; one line per difference.</summary>
internal static class CheckCommand
{
    public static Command Create()
    {
        var packages = new Argument<DirectoryInfo[]>("packages") { Description = "Level package folders.", Arity = ArgumentArity.OneOrMore };
        var settings = CommandOptions.Settings();
        var summary = new Option<bool>("--summary") { Description = "End with the spread of difference sizes and ΔE over all packages." };
        var command = new Command("check", "Check level packages: format, pictures and the fairness of every difference.") { packages, settings, summary };
        command.SetAction(parse => CommandOptions.Guard(() =>
        {
            var cipher = CommandOptions.Cipher(parse.GetValue(settings));
            var spread = parse.GetValue(summary) ? new FairnessSummary() : null;
            // Count calls the check for every folder, so a failure does not stop the later ones
            // from being checked and printed. With one bad package out of three, failed is 1.
            var failed = parse.GetValue(packages)!.Count(folder => !CheckOutput.CheckAndPrint(folder.FullName, cipher, spread));
            Console.WriteLine(failed == 0 ? "All packages passed." : $"{failed} package(s) failed.");
            // Without --summary there is no spread, and the loop runs over an empty list.
            foreach (var line in spread?.Lines() ?? [])
            {
                Console.WriteLine(line);
            }

            return failed == 0 ? 0 : 1;
        }));
        return command;
    }
}

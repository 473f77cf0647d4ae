using System.CommandLine;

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
            var failed = parse.GetValue(packages)!.Count(folder => !CheckOutput.CheckAndPrint(folder.FullName, cipher));
            Console.WriteLine(failed == 0 ? "All packages passed." : $"{failed} package(s) failed.");
            return failed == 0 ? 0 : 1;
        }));
        return command;
    }
}

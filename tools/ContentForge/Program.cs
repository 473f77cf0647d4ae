/*
 * Turns the command line into one run of the tool: Main hangs the subcommands on a root command,
 * parses the arguments against them, invokes the one that matched and hands its result back as the
 * process exit code.
 */
using System.CommandLine;
using ContentForge.Cli;
using ContentForge.Packages;

namespace ContentForge;

/// <summary>The content tool: builds every asset the game loads and checks level packages.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Builds and checks the content of Double Take.")
        {
            BuildCommand.Create(),
            PackageCommand.Create(),
            CheckCommand.Create(),
            CheckSoundsCommand.Create(),
            CipherCommands.Encrypt(),
            CipherCommands.Decrypt(),
            ImportCommand.Create(),
            PreviewCommand.Create(),
        };
        return root.Parse(args).Invoke();
    }
}

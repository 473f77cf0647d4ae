/*
 * Defines the "check-sounds" command: SoundCheck examines the content folder and returns its
 * problems, which are printed one per line and decide the exit code. Guard turns expected
 * exceptions, such as a missing folder, into an error line and the same exit code 1.
 */
using System.CommandLine;
using ContentForge.Audio;

namespace ContentForge.Cli;

/// <summary>"check-sounds": measures every built sound and music loop and fails on any limit they break.</summary>
internal static class CheckSoundsCommand
{
    public static Command Create()
    {
        var content = new Argument<DirectoryInfo>("content") { Description = "A built content folder (the one holding Sounds/ and Music/)." };
        var command = new Command("check-sounds", "Check the built sounds and music: loudness, peaks, small speakers, likeness, loops.") { content };
        command.SetAction(parse => CommandOptions.Guard(() =>
        {
            // The check is also given standard output to write to, so its own lines come before
            // the FAIL lines below.
            var problems = SoundCheck.Problems(parse.GetValue(content)!.FullName, Console.Out);
            foreach (var problem in problems)
            {
                Console.WriteLine("FAIL " + problem);
            }
            Console.WriteLine(problems.Count == 0 ? "All sounds passed." : $"{problems.Count} problem(s).");
            return problems.Count == 0 ? 0 : 1;
        }));
        return command;
    }
}

/*
 * Defines the "build" command and carries it out. Create declares the options and hands their
 * parsed values to Run, which finds the sources, loads the fonts, lists the jobs through
 * ContentCatalogue and passes them to ContentBuilder. Run then prints the notes and failures of
 * the summary and turns them into the exit code.
 */
using System.CommandLine;
using ContentForge.Build;
using ContentForge.Fonts;
using ContentForge.Settings;

namespace ContentForge.Cli;

/// <summary>"build": every asset into a content folder, incrementally and in parallel.</summary>
internal static class BuildCommand
{
    public static Command Create()
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "The content folder to build into.", Required = true };
        var source = new Option<DirectoryInfo?>("--source") { Description = "The committed content sources (default: the nearest \"content\" folder)." };
        var only = new Option<string[]>("--only") { Description = "Build only the levels with these gids.", AllowMultipleArgumentsPerToken = true };
        var jobs = new Option<int>("--jobs") { Description = "How many assets to build at once.", DefaultValueFactory = _ => Environment.ProcessorCount };
        var inter = new Option<FileInfo?>("--inter") { Description = "The Avalonia.Fonts.Inter assembly to take the fonts from." };
        var command = new Command("build", "Build every asset of the tables into a content folder.") { output, source, only, jobs, inter };
        // The job count is raised to at least 1, because Parallel.ForEach rejects a limit of 0 and
        // takes -1 as no limit.
        command.SetAction(parse => Run(
            parse.GetValue(output)!.FullName,
            parse.GetValue(source)?.FullName,
            parse.GetValue(only) ?? [],
            Math.Max(1, parse.GetValue(jobs)),
            parse.GetValue(inter)?.FullName));
        return command;
    }

    private static int Run(string output, string? sourceRoot, string[] only, int jobs, string? interAssembly)
    {
        var console = Console.Out;
        try
        {
            var source = sourceRoot is null ? ContentSource.FindFrom(Environment.CurrentDirectory) : new ContentSource(sourceRoot);
            // The library stays open until the method ends, since font and sprite jobs are created
            // with it and run only inside the builder.
            using var fonts = FontLibrary.Load(interAssembly);
            var catalogue = new ContentCatalogue(source, fonts);
            // The catalogue yields jobs lazily. Listing them here means the source files are read,
            // and any error in doing so is raised, before the builder takes its lock.
            var assetJobs = catalogue.Jobs(only).ToList();
            // With gids given, the list holds just those levels. Removing orphans then would
            // delete the files of every other recorded job, so it is done for full builds only.
            var summary = new ContentBuilder(output, jobs, console).Run(assetJobs, removeOrphans: only.Length == 0);
            foreach (var note in summary.Notes)
            {
                console.WriteLine(note);
            }

            foreach (var failure in summary.Failures)
            {
                Console.Error.WriteLine($"error: {failure}");
            }

            console.WriteLine($"Content: {summary.Total} assets, {summary.Built} built, {summary.Removed} removed, "
                + $"{summary.Failures.Count} failed, {summary.Elapsed.TotalSeconds:0.0} s.");
            // A failed job does not throw out of the builder, so the exit code has to come from
            // the summary.
            return summary.Failures.Count == 0 ? 0 : 1;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            // Reached by expected errors outside the jobs, such as an unreadable source or
            // malformed settings.
            Console.Error.WriteLine($"error: {error.Message}");
            return 1;
        }
    }
}

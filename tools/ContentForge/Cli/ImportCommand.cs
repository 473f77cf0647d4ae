/*
 * Defines the "import" command, which builds a level package from two pictures with
 * PackageImporter and then puts the written folder through the same check as the "check" command.
 * The exit code is that of the check, so an import that wrote its package can still return 1.
 */
using System.CommandLine;
using ContentForge.Import;

namespace ContentForge.Cli;

/// <summary>"import": a designer's own picture pair becomes a checked level package.</summary>
internal static class ImportCommand
{
    public static Command Create()
    {
        var base1 = new Option<FileInfo>("--base1") { Description = "The first picture (PNG or JPEG).", Required = true };
        var base2 = new Option<FileInfo>("--base2") { Description = "The second picture, the same size, with the differences painted in.", Required = true };
        var output = new Option<DirectoryInfo>("--out") { Description = "The package folder to write.", Required = true };
        var settings = CommandOptions.Settings();
        var command = new Command("import", "Make a level package of a picture pair: find, group and declare its differences, then check it.")
        {
            base1, base2, output, settings,
        };
        command.SetAction(parse => CommandOptions.Guard(() =>
        {
            // Loaded first, so missing or unreadable settings end the command before the importer
            // runs.
            var cipher = CommandOptions.Cipher(parse.GetValue(settings));
            var folder = parse.GetValue(output)!.FullName;
            var description = PackageImporter.Import(parse.GetValue(base1)!.FullName, parse.GetValue(base2)!.FullName, folder, cipher);
            Console.WriteLine($"Found {description.Data.Count} difference(s); wrote {folder}.");
            // The check reads the package back from the folder, with the cipher the importer was
            // given. Nothing is deleted here when it fails, so the package can be inspected.
            return CheckOutput.CheckAndPrint(folder, cipher) ? 0 : 1;
        }));
        return command;
    }
}

/*
 * Defines the "package" command, whose action resolves the options to full paths and passes them
 * to Run. Run checks the arguments, writes the package and then, if a manifest was given, reads,
 * changes and rewrites it. The two writes are separate steps, so an error in the manifest leaves
 * the new package on disk. The exit code is 0 on success and 1 for the expected errors.
 */
using System.CommandLine;

namespace ContentForge.Packages;

/// <summary>"package": one asset package from a folder, optionally registered with its dependencies in a manifest package.</summary>
public static class PackageCommand
{
    public static Command Create()
    {
        var from = new Option<DirectoryInfo>("--from") { Description = "The folder whose files become the package's assets.", Required = true };
        var output = new Option<FileInfo>("--out") { Description = "The package file to write.", Required = true };
        var depends = new Option<string[]>("--depends")
        {
            Description = "Packages this one needs, as paths relative to the manifest's folder.",
            AllowMultipleArgumentsPerToken = true,
        };
        var manifest = new Option<FileInfo?>("--manifest")
        {
            Description = "The manifest package of the packages' folder: this package is entered there with its dependencies (created when missing).",
        };
        var command = new Command("package", "Write an asset package, and enter it in a manifest package.") { from, output, depends, manifest };
        // An omitted --depends becomes an empty array, since Run reads its Length.
        command.SetAction(parse => Run(
            parse.GetValue(from)!.FullName,
            parse.GetValue(output)!.FullName,
            parse.GetValue(depends) ?? [],
            parse.GetValue(manifest)?.FullName));
        return command;
    }

    private static int Run(string from, string output, string[] depends, string? manifest)
    {
        try
        {
            if (!Directory.Exists(from))
            {
                throw new DirectoryNotFoundException($"There is no folder {from}.");
            }
            if (manifest is null && depends.Length > 0)
            {
                throw new InvalidDataException("--depends needs --manifest: dependencies are listed in the manifest package.");
            }
            PackageWriter.WriteFolder(output, from);
            if (manifest is not null)
            {
                var packages = PackageWriter.ReadManifest(manifest);
                // The key is relative to the manifest's folder: "/out/all.pkg" and
                // "/out/art/ui.pkg" give "art/ui.pkg". A package outside that folder gives a name
                // starting with "..", which WriteManifest refuses.
                var name = Path.GetRelativePath(Path.GetDirectoryName(manifest)!, output).Replace('\\', '/');
                // Replaces this package's whole dependency list and keeps the other entries;
                // running again without --depends empties it.
                packages[name] = depends;
                PackageWriter.WriteManifest(manifest, packages);
            }
            Console.Out.WriteLine($"Package {output} written{(manifest is null ? "" : $" and entered in {manifest}")}.");
            // Reached only after WriteManifest has also found no dependency circle.
            return 0;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException or System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // InvalidDataException is not an IOException, so it is listed by itself; the JSON, key
            // and operation errors can come from a malformed manifest.
            Console.Error.WriteLine($"error: {error.Message}");
            return 1;
        }
    }
}

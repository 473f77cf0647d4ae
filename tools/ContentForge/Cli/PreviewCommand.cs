/*
 * Turns a list of package folders into one PNG contact sheet. The handler opens the packages with
 * the cipher taken from the settings option, then renders them together and saves the result. One
 * unreadable package stops the run before anything is drawn or written.
 */
using System.CommandLine;
using ContentForge.Art;
using ContentForge.Fonts;
using ContentForge.Levels;
using ContentForge.Preview;

namespace ContentForge.Cli;

/// <summary>"preview": both boards of one or more packages side by side, with every difference outlined and numbered.</summary>
internal static class PreviewCommand
{
    public static Command Create()
    {
        var packages = new Argument<DirectoryInfo[]>("packages") { Description = "Level package folders.", Arity = ArgumentArity.OneOrMore };
        var output = new Option<FileInfo>("--out") { Description = "The PNG file to write.", Required = true };
        var scale = new Option<float>("--scale") { Description = "Size of the boards in the sheet (1 = picture pixels).", DefaultValueFactory = _ => 0.5f };
        var settings = CommandOptions.Settings();
        var command = new Command("preview", "Draw both boards of level packages with their differences outlined.") { packages, output, scale, settings };
        command.SetAction(parse => CommandOptions.Guard(() =>
        {
            var cipher = CommandOptions.Cipher(parse.GetValue(settings));
            // ToList opens each package once; a lazy query would open them again in each pass
            // below.
            var opened = parse.GetValue(packages)!.Select(p => PackageReader.Open(p.FullName, cipher)).ToList();
            // Reports all the unreadable packages before the exit below, so one run names every
            // bad folder.
            foreach (var bad in opened.Where(p => !p.Readable))
            {
                Console.Error.WriteLine($"error: {bad.Folder}: {string.Join("; ", bad.Problems)}");
            }

            if (opened.Any(p => !p.Readable))
            {
                return 1;
            }

            using var fonts = FontLibrary.Load();
            // Out-of-range scales are clamped, not rejected: 5 becomes 2 and 0 becomes 0.05.
            using var sheet = PreviewRenderer.Render(opened, fonts, Math.Clamp(parse.GetValue(scale), 0.05f, 2f));
            var target = parse.GetValue(output)!.FullName;
            // FullName is absolute, so even a bare "sheet.png" has a folder here; an existing
            // folder is left as it is.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, Raster.Png(sheet));
            Console.WriteLine($"Wrote {target} ({sheet.Width} × {sheet.Height}).");
            return 0;
        }));
        return command;
    }
}

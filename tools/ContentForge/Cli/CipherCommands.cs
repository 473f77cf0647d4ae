/*
 * Defines the "encrypt" and "decrypt" commands, which differ only in the text transform they pass
 * to the shared Create. That method reads the whole file, applies the transform with the cipher of
 * the settings and writes the result.
 */
using System.CommandLine;

namespace ContentForge.Cli;

/// <summary>"encrypt" and "decrypt": the level cipher on a file, written to standard output or to --out.</summary>
internal static class CipherCommands
{
    public static Command Encrypt() => Create("encrypt", "Encipher a level description with the key of the settings.", (cipher, text) => cipher.Encrypt(text));

    /// <summary>
    /// A failed decryption is thrown as InvalidDataException, which Guard reports as one error line
    /// with exit code 1.
    /// </summary>
    public static Command Decrypt() => Create("decrypt", "Decipher a level description with the key of the settings.", (cipher, text) =>
        cipher.TryDecrypt(text, out var plain, out var error) ? plain : throw new InvalidDataException($"The file {error}."));

    private static Command Create(string name, string description, Func<Levels.LevelCipher, string, string> transform)
    {
        var file = new Argument<FileInfo>("file") { Description = "The file to read." };
        var output = new Option<FileInfo?>("--out") { Description = "Write here instead of to standard output." };
        var settings = CommandOptions.Settings();
        var command = new Command(name, description) { file, output, settings };
        command.SetAction(parse => CommandOptions.Guard(() =>
        {
            var cipher = CommandOptions.Cipher(parse.GetValue(settings));
            // The result is complete before any output is opened, so a failed transform leaves an
            // existing --out file untouched, and --out may name the input itself.
            var result = transform(cipher, File.ReadAllText(parse.GetValue(file)!.FullName));
            if (parse.GetValue(output) is { } target)
            {
                File.WriteAllText(target.FullName, result);
            }
            else
            {
                // Standard output gets a line break after the text; the file written above does
                // not.
                Console.WriteLine(result);
            }

            return 0;
        }));
        return command;
    }
}

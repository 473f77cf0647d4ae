/*
 * Turns a package folder into a LevelPackage by reading its info file, parsing it and then
 * checking the values. One problem list is passed through these steps, so a bad format ends as
 * text in the result rather than as an exception. The description is null when the file is missing
 * or cannot be parsed, and only a parsed one is validated. Validation goes on after a finding, so
 * one run reports several problems.
 */
using System.Text.Json;

namespace ContentForge.Levels;

/// <summary>
/// Opens a level package: deciphers and parses its "info.json" and checks the format the game relies on,
/// including that every picture it names is a plain file name inside the package.
/// </summary>
internal static class PackageReader
{
    private static readonly JsonSerializerOptions Options = new() { AllowTrailingCommas = true };

    /// <summary>
    /// A description can come back together with problems, so callers test Readable rather than
    /// only looking for null.
    /// </summary>
    public static LevelPackage Open(string folder, LevelCipher cipher)
    {
        var problems = new List<string>();
        var infoPath = Path.Combine(folder, BoardFormat.InfoFile);
        if (!File.Exists(infoPath))
        {
            return new LevelPackage(folder, null, [$"there is no {BoardFormat.InfoFile}"]);
        }

        // Failures to read the file itself are thrown to the caller; only deciphering and JSON
        // errors become problems.
        var text = File.ReadAllText(infoPath);
        var description = Parse(text, cipher, problems);
        if (description is not null)
        {
            Validate(folder, description, problems);
        }

        return new LevelPackage(folder, description, problems);
    }

    /// <summary>The description from plain JSON or from enciphered text, as the game accepts both.</summary>
    public static LevelDescription? Parse(string text, LevelCipher cipher, List<string> problems)
    {
        var json = text;
        if (!LooksLikeJson(text))
        {
            if (!cipher.TryDecrypt(text, out json, out var error))
            {
                problems.Add($"{BoardFormat.InfoFile} cannot be read: {error}");
                return null;
            }
        }

        try
        {
            // The JSON literal null deserializes to null without an error; throwing here sends it
            // through the same catch as malformed text.
            return JsonSerializer.Deserialize<LevelDescription>(json, Options) ?? throw new JsonException("it is null");
        }
        catch (JsonException error)
        {
            problems.Add($"{BoardFormat.InfoFile} is not a level description: {error.Message}");
            return null;
        }
    }

    /// <summary>Whether a picture name stays inside the package: a bare file name, no folder, no "..", no root, no scheme.</summary>
    public static string? PictureNameProblem(string name)
    {
        // Returns null for an acceptable name, otherwise the end of a sentence that begins with
        // the field and name. "../a.png" goes up, "art/a.png" has a folder part.
        if (name.Contains('/') || name.Contains('\\'))
        {
            return name.Contains("..") ? "goes up out of the package (\"..\")" : "has a folder part";
        }

        // Without separators, two dots anywhere are still refused, so "a..b.png" fails too.
        if (name is "." or ".." || name.Contains(".."))
        {
            return "goes up out of the package (\"..\")";
        }

        if (Path.IsPathRooted(name))
        {
            return "is a rooted path";
        }

        // Tested apart from the invalid characters below because that set depends on the platform,
        // and on Unix it does not contain the colon.
        if (name.Contains(':'))
        {
            return "has a scheme or drive (\":\")";
        }

        return name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 ? "has characters a file name cannot have" : null;
    }

    private static bool LooksLikeJson(string text) => text.TrimStart().StartsWith('{');

    private static void Validate(string folder, LevelDescription d, List<string> problems)
    {
        if (d.Mode is < 1 or > 3)
        {
            problems.Add($"mode is {d.Mode}; it must be 1, 2 or 3");
        }

        if (d.Data.Count > LevelDescription.MaxDifferences)
        {
            problems.Add($"it has {d.Data.Count} differences; at most {LevelDescription.MaxDifferences} are allowed");
        }

        if (d.AspectRatio <= 0)
        {
            problems.Add("aspectRatio must be above 0");
        }

        if (string.IsNullOrEmpty(d.Base1))
        {
            problems.Add("base1 is required");
        }

        foreach (var (field, name) in new[] { ("base1", d.Base1), ("base2", d.Base2), ("diff1", d.Diff1), ("diff2", d.Diff2) })
        {
            // An empty base1 was reported above, and the other pictures are optional.
            if (string.IsNullOrEmpty(name))
            {
                continue;
            }

            // The name is judged before the disk is touched, so File.Exists only sees names that
            // passed.
            if (PictureNameProblem(name) is { } problem)
            {
                problems.Add($"{field} \"{name}\" {problem}");
            }
            else if (!File.Exists(Path.Combine(folder, name)))
            {
                problems.Add($"{field} \"{name}\" is missing from the package");
            }
        }
    }
}

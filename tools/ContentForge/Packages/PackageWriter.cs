using System.IO.Compression;
using System.Text.Json;

namespace ContentForge.Packages;

/// <summary>
/// Writes asset packages: zip archives of named assets, and manifest packages whose entry "manifest.json"
/// lists every package of a root folder with its dependencies. The output is the same for the same input.
/// </summary>
public static class PackageWriter
{
    public const string MANIFEST_ENTRY = "manifest.json";
    public const int MANIFEST_FORMAT = 1;

    // Zip keeps DOS times from 1980; a fixed one keeps the bytes independent of when they were written.
    private static readonly DateTimeOffset FixedTime = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Writes a package of <paramref name="assets"/> (name inside the package, bytes), replacing the file whole.</summary>
    public static void Write(string packageFile, IEnumerable<KeyValuePair<string, byte[]>> assets)
    {
        var sorted = assets.Select(a => KeyValuePair.Create(CheckName(a.Key), a.Value)).OrderBy(a => a.Key, StringComparer.Ordinal).ToList();
        var duplicate = sorted.GroupBy(a => a.Key, StringComparer.OrdinalIgnoreCase).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
        {
            throw new InvalidDataException($"The asset name \"{duplicate.Key}\" is given twice (names match without regard to case).");
        }
        WriteAtomically(packageFile, stream =>
        {
            using var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
            foreach (var (name, bytes) in sorted)
            {
                var entry = archive.CreateEntry(name, CompressionLevel.Optimal);
                entry.LastWriteTime = FixedTime;
                using var output = entry.Open();
                output.Write(bytes);
            }
        });
    }

    /// <summary>Writes a package of every file under <paramref name="folder"/>, named by their paths relative to it.</summary>
    public static void WriteFolder(string packageFile, string folder)
    {
        var files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(f => KeyValuePair.Create(Path.GetRelativePath(folder, f).Replace('\\', '/'), File.ReadAllBytes(f)));
        Write(packageFile, files);
    }

    /// <summary>The dependencies listed by a manifest package, or an empty list when the file does not exist.</summary>
    public static SortedDictionary<string, string[]> ReadManifest(string manifestFile)
    {
        var result = new SortedDictionary<string, string[]>(StringComparer.Ordinal);
        if (!File.Exists(manifestFile))
        {
            return result;
        }
        using var archive = ZipFile.OpenRead(manifestFile);
        var entry = archive.GetEntry(MANIFEST_ENTRY) ?? throw new InvalidDataException($"{manifestFile} is not a manifest package: it has no {MANIFEST_ENTRY}.");
        using var stream = entry.Open();
        using var document = JsonDocument.Parse(stream);
        if (!document.RootElement.TryGetProperty("format", out var format) || format.GetInt32() != MANIFEST_FORMAT)
        {
            throw new InvalidDataException($"{manifestFile} has a manifest of an unknown format.");
        }
        foreach (var package in document.RootElement.GetProperty("packages").EnumerateObject())
        {
            result[package.Name] = [.. package.Value.GetProperty("dependencies").EnumerateArray().Select(d => d.GetString()!)];
        }
        return result;
    }

    /// <summary>Writes a manifest package listing <paramref name="packages"/> (package path to its direct dependencies).</summary>
    /// <exception cref="InvalidDataException">A package depends on itself through its dependencies.</exception>
    public static void WriteManifest(string manifestFile, IReadOnlyDictionary<string, string[]> packages)
    {
        CheckAcyclic(packages);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", MANIFEST_FORMAT);
            json.WriteStartObject("packages");
            foreach (var (name, dependencies) in packages.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(CheckName(name));
                json.WriteStartArray("dependencies");
                foreach (var dependency in dependencies)
                {
                    json.WriteStringValue(CheckName(dependency));
                }
                json.WriteEndArray();
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        Write(manifestFile, [KeyValuePair.Create(MANIFEST_ENTRY, buffer.ToArray())]);
    }

    // Names are relative paths with "/"; anything that could climb out of a folder is refused.
    private static string CheckName(string name)
    {
        var normal = name.Replace('\\', '/');
        if (normal.Length == 0 || normal.StartsWith('/') || Path.IsPathRooted(normal) || normal.Split('/').Any(part => part is "" or "." or ".."))
        {
            throw new InvalidDataException($"\"{name}\" is not a relative path inside a package or a packages folder.");
        }
        return normal;
    }

    private static void CheckAcyclic(IReadOnlyDictionary<string, string[]> packages)
    {
        var done = new HashSet<string>(StringComparer.Ordinal);
        var path = new List<string>();

        void Visit(string package)
        {
            if (path.Contains(package))
            {
                throw new InvalidDataException("The packages depend on each other in a circle: " + string.Join(" -> ", path.Append(package)));
            }
            if (!done.Add(package))
            {
                return;
            }
            path.Add(package);
            foreach (var dependency in packages.GetValueOrDefault(package) ?? [])
            {
                Visit(dependency);
            }
            path.RemoveAt(path.Count - 1);
        }

        foreach (var package in packages.Keys)
        {
            Visit(package);
        }
    }

    private static void WriteAtomically(string file, Action<Stream> write)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, "." + Path.GetFileName(file) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                write(stream);
            }
            File.Move(temporary, file, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }
}

/*
 * Gets font bytes from an assembly by parsing it as data. ReadArchive finds the embedded archive
 * in the file's resources and copies it out, ReadEntries walks its index and cuts out each file,
 * and ReadFonts keeps the fonts. A missing archive, an unknown index version or an entry beyond
 * the archive's end raises InvalidDataException.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text;

namespace ContentForge.Fonts;

/// <summary>
/// Reads the Inter font files out of the Avalonia.Fonts.Inter assembly without loading it: the files sit in
/// its manifest resource "!AvaloniaResources", an indexed archive of the files the package embeds.
/// </summary>
internal static class InterFontExtractor
{
    private const string ArchiveResource = "!AvaloniaResources";

    /// <summary>Every file of the archive whose name ends in ".ttf", by its bare file name.</summary>
    public static IReadOnlyDictionary<string, byte[]> ReadFonts(string assemblyPath)
    {
        var archive = ReadArchive(assemblyPath);
        // Folders are dropped from the key, so two fonts with the same file name in different
        // folders would make ToDictionary throw.
        return ReadEntries(archive)
            .Where(entry => entry.Path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase))
            .ToDictionary(entry => Path.GetFileName(entry.Path), entry => entry.Data, StringComparer.Ordinal);
    }

    private static byte[] ReadArchive(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var metadata = pe.GetMetadataReader();
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            if (metadata.GetString(resource.Name) != ArchiveResource)
            {
                continue;
            }

            var directory = pe.PEHeaders.CorHeader!.ResourcesDirectory;
            var section = pe.GetSectionData(directory.RelativeVirtualAddress).GetReader();
            // The resource's offset counts from the start of the resources directory, where this
            // reader begins; a 32-bit length precedes the content.
            section.Offset = checked((int)resource.Offset);
            var length = section.ReadInt32();
            return section.ReadBytes(length);
        }

        throw new InvalidDataException($"{Path.GetFileName(assemblyPath)} holds no resource \"{ArchiveResource}\".");
    }

    private static IEnumerable<(string Path, byte[] Data)> ReadEntries(byte[] archive)
    {
        using var reader = new BinaryReader(new MemoryStream(archive), Encoding.UTF8);
        var indexLength = reader.ReadInt32();
        // Entry offsets count from the end of the index, whose length excludes its own 4 bytes: an
        // index of 100 bytes puts the data at 104.
        var dataStart = 4 + indexLength;
        var version = reader.ReadInt32();
        if (version != 2)
        {
            throw new InvalidDataException($"Unknown font archive index version {version}.");
        }

        var count = reader.ReadInt32();
        var entries = new List<(string, byte[])>(count);
        for (var i = 0; i < count; i++)
        {
            var path = reader.ReadString();
            var offset = reader.ReadInt32();
            var size = reader.ReadInt32();
            // The sum is taken as long, so large offsets and sizes cannot wrap round and pass the
            // test.
            if (offset < 0 || size < 0 || (long)dataStart + offset + size > archive.Length)
            {
                throw new InvalidDataException($"Font archive entry {path} lies outside the archive.");
            }

            entries.Add((path, archive.AsSpan(dataStart + offset, size).ToArray()));
        }

        return entries;
    }
}

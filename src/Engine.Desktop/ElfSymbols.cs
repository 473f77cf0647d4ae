using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// Finds functions of a loaded 64-bit ELF shared library by name in its full symbol table, the local ones included
/// that the library does not export: reads the file's section headers and its ".symtab", and adds the address at
/// which the library is mapped into this process (from /proc/self/maps).
/// </summary>
internal static class ElfSymbols
{
    private const uint SymbolTable = 2;
    private const int SymbolSize = 24;

    /// <summary>The addresses of <paramref name="names"/> in the loaded library whose file name is <paramref name="fileName"/>; null where not found.</summary>
    public static Dictionary<string, nint>? Find(string fileName, params string[] names)
    {
        if (!OperatingSystem.IsLinux() || MappedBase(fileName) is not var (path, baseAddress))
        {
            return null;
        }
        var offsets = SymbolValues(File.ReadAllBytes(path), names);
        return offsets?.ToDictionary(o => o.Key, o => (nint)(baseAddress + o.Value));
    }

    // The lowest mapping of the library's file: where its first byte (offset 0) lies in memory.
    private static (string Path, long Base)? MappedBase(string fileName)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length == 6 && Path.GetFileName(fields[5]) == fileName && fields[2] == "00000000")
            {
                var start = long.Parse(fields[0][..fields[0].IndexOf('-', StringComparison.Ordinal)], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                return (fields[5], start);
            }
        }
        return null;
    }

    private static Dictionary<string, long>? SymbolValues(ReadOnlySpan<byte> elf, string[] names)
    {
        // 64-bit, little-endian ELF only.
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007fELF"u8) || elf[4] != 2 || elf[5] != 1)
        {
            return null;
        }
        var sectionsAt = (int)BinaryPrimitives.ReadInt64LittleEndian(elf[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = elf.Slice(sectionsAt + (i * sectionSize), sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
            {
                continue;
            }
            var strings = elf.Slice(sectionsAt + ((int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]) * sectionSize), sectionSize);
            var stringsAt = (int)BinaryPrimitives.ReadInt64LittleEndian(strings[24..]);
            var symbols = elf.Slice((int)BinaryPrimitives.ReadInt64LittleEndian(section[24..]), (int)BinaryPrimitives.ReadInt64LittleEndian(section[32..]));
            var found = new Dictionary<string, long>();
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                var name = elf[(stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol))..];
                name = name[..name.IndexOf((byte)0)];
                var text = Encoding.ASCII.GetString(name);
                if (Array.IndexOf(names, text) >= 0)
                {
                    found[text] = BinaryPrimitives.ReadInt64LittleEndian(symbol[8..]);
                }
            }
            return found;
        }
        return null;
    }
}

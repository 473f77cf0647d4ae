using SkiaSharp;

namespace ContentForge.Fonts;

/// <summary>
/// The Inter fonts, read once from the package assembly, as bytes for the content folder and as typefaces
/// for the generators that draw text (the build has no default typeface).
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private readonly Dictionary<string, SKTypeface> m_typefaces = new(StringComparer.Ordinal);

    private FontLibrary(string assemblyPath, IReadOnlyDictionary<string, byte[]> files)
    {
        AssemblyPath = assemblyPath;
        Files = files;
    }

    /// <summary>Where the tool finds the package assembly when none is named: copied beside it at build time.</summary>
    public static string DefaultAssemblyPath => Path.Combine(AppContext.BaseDirectory, "FontSource", "Avalonia.Fonts.Inter.dll");

    public string AssemblyPath { get; }

    /// <summary>The font files by name, "Inter-Bold.ttf" and so on.</summary>
    public IReadOnlyDictionary<string, byte[]> Files { get; }

    public static FontLibrary Load(string? assemblyPath = null)
    {
        var path = assemblyPath ?? DefaultAssemblyPath;
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The Inter font package assembly is missing at {path}.", path);
        }

        return new FontLibrary(path, InterFontExtractor.ReadFonts(path));
    }

    /// <summary>The typeface of a weight: "Regular", "SemiBold", "Bold"...</summary>
    public SKTypeface Typeface(string weight)
    {
        lock (m_typefaces)
        {
            if (!m_typefaces.TryGetValue(weight, out var typeface))
            {
                if (!Files.TryGetValue($"Inter-{weight}.ttf", out var bytes))
                {
                    throw new KeyNotFoundException($"The Inter package has no weight {weight}.");
                }

                typeface = SKTypeface.FromData(SKData.CreateCopy(bytes))
                    ?? throw new InvalidDataException($"Inter-{weight}.ttf does not load as a typeface.");
                m_typefaces[weight] = typeface;
            }

            return typeface;
        }
    }

    public void Dispose()
    {
        foreach (var typeface in m_typefaces.Values)
        {
            typeface.Dispose();
        }
    }
}

using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Engine.UI.Fonts;

/// <summary>
/// Finds fonts by name ("Inter-Bold" is <c>Fonts/Inter-Bold.ttf</c> under the content folder). A name that is not
/// there falls back to DejaVu Sans from the system, bold names to its bold face, so text still shows before the
/// content tool has made the fonts. Each face is loaded once.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>The face used where a label names none.</summary>
    public const string DefaultFont = "Inter-Regular";

    private static readonly string[] SystemFontFolders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu",
        "/usr/local/share/fonts",
        "/usr/share/fonts",
    ];

    private readonly string? _fontFolder;
    private readonly Dictionary<string, FontFace?> _faces = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    /// <summary>A library over <paramref name="fontFolder"/> (the content's <c>Fonts</c> folder; null for system fonts only).</summary>
    public FontLibrary(string? fontFolder) => _fontFolder = fontFolder;

    /// <summary>The face of that name, or the system fallback; null only when no font at all can be found.</summary>
    public FontFace? Get(string? name)
    {
        name = string.IsNullOrEmpty(name) ? DefaultFont : name;
        lock (_gate)
        {
            if (!_faces.TryGetValue(name, out var face))
            {
                face = Load(name);
                _faces[name] = face;
            }
            return face;
        }
    }

    private FontFace? Load(string name)
    {
        if (_fontFolder is not null && IsPlainFileName(name))
        {
            foreach (var extension in (ReadOnlySpan<string>)[".ttf", ".otf"])
            {
                var path = Path.Combine(_fontFolder, name + extension);
                if (File.Exists(path))
                {
                    return TryLoad(name, path);
                }
            }
        }
        var fallback = FindSystemFallback(IsBold(name));
        if (fallback is null)
        {
            Log.Error($"Font \"{name}\" is missing and no system fallback (DejaVu Sans) was found; text will not show.");
            return null;
        }
        Log.Warning($"Font \"{name}\" is not in the content folder; using {Path.GetFileName(fallback)}.");
        return TryLoad(name, fallback);
    }

    private static FontFace? TryLoad(string name, string path)
    {
        try
        {
            return FontFace.FromFile(name, path);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"Font \"{name}\": {e.Message}");
            return null;
        }
    }

    // A font name from a scene or table must not reach outside the font folder.
    private static bool IsPlainFileName(string name) =>
        name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && name is not "." and not ".." && !name.Contains('/') && !name.Contains('\\');

    private static bool IsBold(string name) =>
        name.Contains("Bold", StringComparison.OrdinalIgnoreCase) || name.Contains("Black", StringComparison.OrdinalIgnoreCase);

    private static string? FindSystemFallback(bool bold)
    {
        var file = bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";
        foreach (var folder in SystemFontFolders)
        {
            var direct = Path.Combine(folder, file);
            if (File.Exists(direct))
            {
                return direct;
            }
        }
        return null;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var face in _faces.Values)
            {
                face?.Dispose();
            }
            _faces.Clear();
        }
    }
}

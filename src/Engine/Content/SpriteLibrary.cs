using System.Numerics;
using System.Text.Json;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Content;

/// <summary>
/// The UI sprites of the content folder: <c>Sprites/&lt;name&gt;.png</c>, with nine-slice borders and pivot from the
/// sidecar <c>Sprites/sprites.json</c>. Each sprite is decoded once and then shared. A sprite missing from the sidecar
/// has no borders and a centred pivot; a missing or broken picture is logged and gives null.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly string _folder;
    private readonly Dictionary<string, Sprite?> _loaded = new(StringComparer.Ordinal);
    private Dictionary<string, SpriteSheetFile.Entry?>? _sheet;

    /// <param name="contentFolder">The installed content folder (the one holding <c>Sprites/</c>).</param>
    public SpriteLibrary(string contentFolder) => _folder = Path.Combine(Path.GetFullPath(contentFolder), "Sprites");

    /// <summary>The sprite called <paramref name="name"/>, or null when it cannot be had.</summary>
    public Sprite? Get(string name)
    {
        if (!_loaded.TryGetValue(name, out var sprite))
        {
            sprite = Load(name);
            _loaded[name] = sprite;
        }
        return sprite;
    }

    private Sprite? Load(string name)
    {
        if (!ContentPath.TryCreate(name, out var path, out var refusal))
        {
            Log.Warning($"Sprites: \"{name}\" is refused: {refusal}.");
            return null;
        }
        DecodedTexture texture;
        try
        {
            texture = ImageDecoder.Decode(File.ReadAllBytes(path.WithExtension(".png").Under(_folder)), $"Sprites/{name}.png");
        }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sprites: \"{name}\" cannot be loaded: {e.Message}.");
            return null;
        }
        var entry = Sheet().GetValueOrDefault(name);
        var rect = new Rectangle(0, 0, texture.Width, texture.Height);
        return new Sprite(name, texture, rect, Border(entry, texture), Pivot(entry));
    }

    // The sidecar measures from the top-left corner; sprites, like rectangle transforms, measure the pivot from the bottom.
    private static Vector2 Pivot(SpriteSheetFile.Entry? entry) =>
        entry?.Pivot is { } pivot ? new Vector2(pivot.X, 1f - pivot.Y) : new Vector2(0.5f, 0.5f);

    private static Vector4 Border(SpriteSheetFile.Entry? entry, DecodedTexture texture)
    {
        if (entry?.Border is not { } border)
        {
            return Vector4.Zero;
        }
        // Borders wider than the picture would fold the nine slices over each other.
        float Clamp(float value, int side) => Math.Clamp(value, 0f, side / 2f);
        return new Vector4(Clamp(border.Left, texture.Width), Clamp(border.Bottom, texture.Height), Clamp(border.Right, texture.Width), Clamp(border.Top, texture.Height));
    }

    private Dictionary<string, SpriteSheetFile.Entry?> Sheet()
    {
        if (_sheet is not null)
        {
            return _sheet;
        }
        var file = Path.Combine(_folder, "sprites.json");
        _sheet = [];
        try
        {
            _sheet = JsonSerializer.Deserialize(File.ReadAllBytes(file), ContentJson.Default.SpriteSheetFile)?.Sprites ?? [];
        }
        catch (FileNotFoundException)
        {
            Log.Warning("Sprites: there is no sprites.json; sprites have no borders and centred pivots.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Sprites: sprites.json is unreadable ({e.Message}); sprites have no borders and centred pivots.");
        }
        return _sheet;
    }
}

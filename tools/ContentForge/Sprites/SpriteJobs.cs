/*
 * Turns the sprite catalogue into build jobs: one per picture, then one for a JSON file describing
 * them all. The catalogue is built once, so pictures and metadata come from the same definitions.
 * Rendering happens inside a job's callback, while the JSON is serialized during enumeration
 * because its hash is the job's key.
 */
using System.Text.Json;
using ContentForge.Art;
using ContentForge.Build;
using ContentForge.Fonts;
using ContentForge.Settings;

namespace ContentForge.Sprites;

/// <summary>The jobs that draw "Sprites/&lt;name&gt;.png" and write the sidecar "Sprites/sprites.json".</summary>
internal static class SpriteJobs
{
    /// <summary>Raise when a sprite's drawing changes, so builds redraw them.</summary>
    private const string Version = "sprites-2";

    public static IEnumerable<AssetJob> Create(FontLibrary fonts, SpriteSettings settings)
    {
        var sprites = SpriteCatalogue.All(fonts, settings.BackgroundScale);
        foreach (var sprite in sprites)
        {
            var output = $"Sprites/{sprite.Name}.png";
            // The key holds the version and the exported size but nothing of the drawing itself,
            // so edited art leaves it unchanged until the version is raised.
            yield return new AssetJob($"sprite:{sprite.Name}", $"{Version}:{sprite.ExportWidth}x{sprite.ExportHeight}", [output], writer =>
            {
                using var bitmap = Raster.Render(sprite.ExportWidth, sprite.ExportHeight, sprite.Draw, sprite.Opaque, sprite.ExportScale);
                writer.Write(output, Raster.Png(bitmap));
                return null;
            });
        }

        var sidecar = Sidecar(sprites);
        yield return new AssetJob("sprite:sprites.json", ContentHash.Of(sidecar), ["Sprites/sprites.json"], writer =>
        {
            writer.Write("Sprites/sprites.json", sidecar);
            return null;
        });
    }

    /// <summary>
    /// Borders are multiplied by the export scale to match the exported pixels: 20 at a scale of
    /// 0.5 becomes 10. Pivots are fractions and need no scaling. Two sprites with one name make
    /// ToDictionary throw.
    /// </summary>
    private static byte[] Sidecar(IEnumerable<SpriteDef> sprites)
    {
        var entries = sprites.ToDictionary(
            sprite => sprite.Name,
            sprite => new
            {
                width = sprite.ExportWidth,
                height = sprite.ExportHeight,
                border = new
                {
                    left = sprite.Border.Left * sprite.ExportScale,
                    top = sprite.Border.Top * sprite.ExportScale,
                    right = sprite.Border.Right * sprite.ExportScale,
                    bottom = sprite.Border.Bottom * sprite.ExportScale,
                },
                pivot = new { x = sprite.PivotX, y = sprite.PivotY },
            });
        return JsonSerializer.SerializeToUtf8Bytes(new { sprites = entries }, new JsonSerializerOptions { WriteIndented = true });
    }
}

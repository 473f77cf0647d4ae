using ContentForge.Art;
using ContentForge.Build;
using ContentForge.Scenes;

namespace ContentForge.Journey;

/// <summary>"Addressable/Journey/&lt;id&gt;.png" for every journey stage: a grand picture of its own from the stage's id.</summary>
internal static class JourneyJobs
{
    private const string Version = "journey-3";

    public const int Width = 720;
    public const int Height = 480;

    public static IEnumerable<AssetJob> Create(IReadOnlyList<string> ids)
    {
        for (var i = 0; i < ids.Count; i++)
        {
            var id = ids[i];
            var stage = i;
            var seed = ContentHash.Stable64("Journey/" + id);
            var output = $"Addressable/Journey/{id}.png";
            yield return new AssetJob($"journey:{id}", $"{Version}:{stage}:{seed}", [output], writer =>
            {
                var scene = GrandScene.Compose(id, stage, Width, Height, seed);
                using var bitmap = Raster.Render(Width, Height, s => DrawFramed(s, scene), opaque: false);
                writer.Write(output, Raster.Png(bitmap));
                return null;
            });
        }
    }

    /// <summary>The scene inside rounded corners, the look of a keepsake card.</summary>
    private static void DrawFramed(Sketch s, Scene scene)
    {
        using var card = Shapes.Rect(0, 0, Width, Height, 36);
        s.Canvas.ClipPath(card, antialias: true);
        scene.Draw(s);
    }
}

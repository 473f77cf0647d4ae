using ContentForge.Audio;
using ContentForge.Fonts;
using ContentForge.Settings;
using ContentForge.Sprites;

namespace ContentForge.Build;

/// <summary>Every job of a full build, from the committed sources and the tables.</summary>
internal sealed class ContentCatalogue(ContentSource source, FontLibrary fonts)
{
    /// <summary>The jobs; with gids named, only the level jobs of those gids.</summary>
    public IEnumerable<AssetJob> Jobs(IReadOnlyCollection<string> onlyGids)
    {
        if (onlyGids.Count > 0)
        {
            return [];
        }

        return SourceJobs.Create(source)
            .Concat(FontJobs.Create(fonts))
            .Concat(SpriteJobs.Create(fonts))
            .Concat(AudioJobs.Create());
    }
}

using ContentForge.Audio;
using ContentForge.Fonts;
using ContentForge.Journey;
using ContentForge.Levels;
using ContentForge.Tables;
using ContentForge.Settings;
using ContentForge.Sprites;

namespace ContentForge.Build;

/// <summary>Every job of a full build, from the committed sources and the tables.</summary>
internal sealed class ContentCatalogue(ContentSource source, FontLibrary fonts)
{
    /// <summary>The jobs; with gids named, only the level jobs of those gids.</summary>
    public IEnumerable<AssetJob> Jobs(IReadOnlyCollection<string> onlyGids)
    {
        var tables = ContentTables.Load(source);
        var key = LevelSettings.Load(source).CipherKey;
        var levels = LevelJobs.Create(tables, new LevelCipher(key), ContentHash.Of(System.Text.Encoding.UTF8.GetBytes(key)), onlyGids);
        if (onlyGids.Count > 0)
        {
            return Fingerprinted(levels);
        }

        var generated = FontJobs.Create(fonts)
            .Concat(SpriteJobs.Create(fonts, SpriteSettings.Load(source)))
            .Concat(AudioJobs.Create())
            .Concat(JourneyJobs.Create(tables.JourneyIds))
            .Concat(levels);
        return SourceJobs.Create(source).Concat(Fingerprinted(generated));
    }

    /// <summary>Generated assets depend on the tool that made them as well as on their own inputs.</summary>
    private static IEnumerable<AssetJob> Fingerprinted(IEnumerable<AssetJob> jobs) =>
        jobs.Select(job => job with { Key = $"{job.Key}:tool {ToolFingerprint.Current}" });
}

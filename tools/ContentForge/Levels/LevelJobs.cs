/*
 * Turns the level tables into asset jobs, one per wanted row. Create walks the main rows and then
 * the special rows, deriving theme, variation and difficulty mostly from a row's position in its
 * whole table, so a filtered build makes the same level as a full one. Job fixes the output paths
 * and the key at once but leaves the costly picture making to a callback, which generates the
 * level, enciphers its description and writes the files.
 */
using System.Text.Json;
using ContentForge.Art;
using ContentForge.Build;
using ContentForge.Differences;
using ContentForge.Scenes;
using ContentForge.Tables;
using SkiaSharp;

namespace ContentForge.Levels;

/// <summary>
/// One job per level package of the tables: "Addressable/MainLevels/&lt;gid&gt;/" and
/// "Addressable/SpecialLevels/&lt;gid&gt;/" with the enciphered "info.json" and both pictures; for special
/// levels also the collection thumbnail and, when the row asks for it, the installed copy of "base1".
/// </summary>
internal static class LevelJobs
{
    /// <summary>Raise when pictures, differences or the package layout change, so builds make levels again.</summary>
    public const string Version = "level-3";

    public const int ThumbnailWidth = 360;

    private const string CollectionPrefix = "collection_name_";

    /// <summary>
    /// An iterator: rows are read only as the caller enumerates. An empty filter selects every row;
    /// otherwise gids must match exactly, case included.
    /// </summary>
    public static IEnumerable<AssetJob> Create(ContentTables tables, LevelCipher cipher, string cipherFingerprint, IReadOnlyCollection<string> only)
    {
        var wanted = only.Count == 0 ? null : only.ToHashSet(StringComparer.Ordinal);
        for (var i = 0; i < tables.MainLevels.Count; i++)
        {
            var row = tables.MainLevels[i];
            if (wanted is null || wanted.Contains(row.Gid))
            {
                // The remainder cycles through the themes and the quotient counts completed
                // cycles: with 10 themes, position 23 takes theme 3 in variation 2. Moving a row
                // therefore changes its picture and its key.
                yield return Job("MainLevels", row, i + 1, Themes.All[i % Themes.All.Count], i / Themes.All.Count, Difficulty.Of(i, tables.MainLevels.Count, row.HardLevel), cipher, cipherFingerprint, special: false);
            }
        }

        for (var i = 0; i < tables.SpecialLevels.Count; i++)
        {
            var row = tables.SpecialLevels[i];
            if (wanted is null || wanted.Contains(row.Gid))
            {
                // The position itself is the variation here, since a collection may give
                // neighbouring rows the same theme.
                yield return Job("SpecialLevels", row, i + 1, SpecialTheme(tables, row, i), i, Difficulty.Of(i, tables.SpecialLevels.Count, row.HardLevel), cipher, cipherFingerprint, special: true);
            }
        }
    }

    /// <summary>The seed of a package: fixed by its series and gid alone.</summary>
    public static ulong Seed(string series, string gid) => ContentHash.Stable64($"{series}/{gid}");

    /// <summary>
    /// The file holds the Base64 text as UTF-8 bytes. PackageImporter calls this too, which keeps
    /// imported and generated descriptions in one format.
    /// </summary>
    public static byte[] EncipheredDescription(LevelDescription description, LevelCipher cipher) =>
        System.Text.Encoding.UTF8.GetBytes(cipher.Encrypt(JsonSerializer.Serialize(description)));

    /// <summary>
    /// The collection is looked up by the row's Index, while the fallback cycles by table position.
    /// </summary>
    private static Theme SpecialTheme(ContentTables tables, LevelRow row, int position)
    {
        if (tables.CollectionOfSpecialLevel.TryGetValue(row.Index, out var name) && name.StartsWith(CollectionPrefix, StringComparison.Ordinal))
        {
            // "collection_name_garden" leaves "garden", which must equal a theme's name exactly;
            // no match falls through to the cycle.
            var theme = Themes.All.FirstOrDefault(t => t.Name == name[CollectionPrefix.Length..]);
            if (theme is not null)
            {
                return theme;
            }
        }

        return Themes.All[position % Themes.All.Count];
    }

    private static AssetJob Job(string series, LevelRow row, int number, Theme theme, int variation, Difficulty difficulty, LevelCipher cipher, string cipherFingerprint, bool special)
    {
        var folder = $"Addressable/{series}/{row.Gid}/";
        var record = LevelRecord.RelativePath(series, row.Gid);
        var outputs = new List<string> { folder + BoardFormat.InfoFile, folder + BoardFormat.Base1, folder + BoardFormat.Base2, record };
        var thumbnail = $"Addressable/Collections/{row.Gid}.jpg";
        var local = $"Resources/Levels/SpecialLevels/{row.Gid}/{BoardFormat.Base1}";
        if (special)
        {
            outputs.Add(thumbnail);
            if (row.LocalAsset)
            {
                outputs.Add(local);
            }
        }

        var seed = Seed(series, row.Gid);
        // Holds the inputs that shape the output, with the cipher present only as its fingerprint.
        // A new input to generation belongs here too.
        var key = $"{Version}:{theme.Name}:{variation}:{difficulty.Value:0.000}:{number}:{row.DiffLimit}:{seed}:{cipherFingerprint}:{special}:{row.LocalAsset}";
        return new AssetJob($"level:{series}/{row.Gid}", key, outputs, writer =>
        {
            // Generate clamps the count, so without this check a limit of 25 would quietly yield
            // 20 differences. Inside the callback, a bad row fails its own job, not the
            // enumeration.
            if (row.DiffLimit is < 1 or > LevelDescription.MaxDifferences)
            {
                throw new InvalidDataException($"diffLimit {row.DiffLimit} is outside 1–{LevelDescription.MaxDifferences}");
            }

            // Throws when no seed gives a fair level, before anything is written.
            var level = LevelGenerator.Generate(theme, row.DiffLimit, seed, variation, difficulty, showcase: special);
            writer.Write(folder + BoardFormat.Base1, level.Base1);
            writer.Write(folder + BoardFormat.Base2, level.Base2);
            writer.Write(folder + BoardFormat.InfoFile, EncipheredDescription(level.Description, cipher));
            // The generator knows neither series nor number, so both are filled in here.
            writer.Write(record, (level.Record with { Series = series, Level = number }).ToJson());
            if (special)
            {
                writer.Write(thumbnail, Thumbnail(level.Base1));
                if (row.LocalAsset)
                {
                    writer.Write(local, level.Base1);
                }
            }

            return level.Attempts > 1 ? $"{theme.Name}: fair from seed {level.Attempts} of {LevelGenerator.MaxAttempts}" : null;
        });
    }

    private static byte[] Thumbnail(byte[] picture)
    {
        using var full = Raster.Decode(picture);
        // Keeps the picture's proportions: 1080 × 720 becomes 360 × 240.
        var height = (int)MathF.Round(full.Height * ThumbnailWidth / (float)full.Width);
        using var small = full.Resize(new SKImageInfo(ThumbnailWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul), new SKSamplingOptions(SKCubicResampler.Mitchell))
            ?? throw new InvalidOperationException("The thumbnail could not be scaled.");
        return Raster.Jpeg(small, 88);
    }
}

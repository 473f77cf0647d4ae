namespace DoubleTake.Engine.UI.Fonts;

/// <summary>
/// The glyph atlases in use, one per face, pixel size (rounded to a quarter pixel) and outline width.
/// Atlases not asked for during <see cref="KeepFrames"/> frames are dropped, so sizes left behind by a window
/// resize do not pile up.
/// </summary>
public sealed class GlyphAtlasCache : IDisposable
{
    /// <summary>Frames an unused atlas is kept.</summary>
    public const int KeepFrames = 300;

    private readonly Dictionary<(FontFace Face, int QuarterPixels, int Outline), (GlyphAtlas Atlas, long LastUsed)> _atlases = [];
    private long _frame;

    /// <summary>The number of atlases alive.</summary>
    public int Count => _atlases.Count;

    /// <summary>The atlas for <paramref name="face"/> at <paramref name="pixelSize"/>, made on first use.</summary>
    public GlyphAtlas Get(FontFace face, float pixelSize, float outline = 0f)
    {
        var quarters = Math.Max(1, (int)MathF.Round(pixelSize * 4f));
        var key = (face, quarters, (int)MathF.Round(outline * 4f));
        if (!_atlases.TryGetValue(key, out var entry))
        {
            entry = (new GlyphAtlas(face, quarters / 4f, key.Item3 / 4f), _frame);
        }
        _atlases[key] = (entry.Atlas, _frame);
        return entry.Atlas;
    }

    /// <summary>Ends a frame: drops atlases that have gone unused for too long.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0)
        {
            return;
        }
        foreach (var (key, entry) in _atlases.ToArray())
        {
            if (_frame - entry.LastUsed > KeepFrames)
            {
                entry.Atlas.Dispose();
                _atlases.Remove(key);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in _atlases.Values)
        {
            entry.Atlas.Dispose();
        }
        _atlases.Clear();
    }
}

namespace DoubleTake.Engine.UI.Fonts;

/// <summary>
/// The glyph atlases in use: one per face and outline (its width as a fraction of the size, to a 128th), whatever
/// sizes the text is shown at. Atlases not asked for during <see cref="KeepFrames"/> frames are dropped with their pages.
/// </summary>
public sealed class GlyphAtlasCache : IDisposable
{
    /// <summary>Frames an unused atlas is kept.</summary>
    public const int KeepFrames = 300;

    private const float OutlineSteps = 128f;
    private readonly Dictionary<(FontFace Face, int Outline), (GlyphAtlas Atlas, long LastUsed)> _atlases = [];
    private long _frame;

    /// <summary>The number of atlases alive.</summary>
    public int Count => _atlases.Count;

    /// <summary>The number of pages of every atlas alive.</summary>
    public int PageCount => _atlases.Values.Sum(entry => entry.Atlas.Pages.Count);

    /// <summary>
    /// The atlas for <paramref name="face"/> with an outline <paramref name="outline"/> pixels wide on text shown at
    /// <paramref name="pixelSize"/>, made on first use.
    /// </summary>
    public GlyphAtlas Get(FontFace face, float pixelSize, float outline = 0f)
    {
        var steps = outline > 0 && pixelSize > 0 ? Math.Max(1, (int)MathF.Round(outline / pixelSize * OutlineSteps)) : 0;
        var key = (face, steps);
        if (!_atlases.TryGetValue(key, out var entry))
        {
            entry = (new GlyphAtlas(face, steps / OutlineSteps), _frame);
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

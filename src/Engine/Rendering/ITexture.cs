namespace DoubleTake.Engine.Rendering;

/// <summary>
/// Pixels a renderer can upload and draw. A renderer uploads a texture once and again whenever
/// <see cref="Version"/> changes, so a texture that is filled over time (a glyph atlas) bumps it after each change.
/// </summary>
public interface ITexture
{
    /// <summary>Width in pixels.</summary>
    int Width { get; }

    /// <summary>Height in pixels.</summary>
    int Height { get; }

    /// <summary>Changes whenever the pixels change.</summary>
    int Version { get; }

    /// <summary>Rows from top to bottom, four bytes a pixel (red, green, blue, alpha), with alpha as <see cref="Alpha"/> says.</summary>
    ReadOnlySpan<byte> Pixels { get; }

    /// <summary>How <see cref="Pixels"/> carry their alpha; straight unless the texture knows better.</summary>
    TextureAlpha Alpha => TextureAlpha.Straight;

    /// <summary>
    /// Whether a renderer may build mipmaps, for pictures drawn much smaller than their size. A renderer builds them
    /// only once it draws the texture that small. Atlases say no.
    /// </summary>
    bool Mipmapped => true;

    /// <summary>Whether its owner has let it go (a finished level's picture): a renderer drops its copy once it stops drawing it.</summary>
    bool IsReleased => false;

    /// <summary>
    /// Told by a renderer that holds the pixels for as long as the texture lives: a texture that never changes may
    /// free its own copy then, so a picture is not held twice. <see cref="Pixels"/> is then empty.
    /// </summary>
    void PixelsUploaded()
    {
    }

    /// <summary>
    /// The rows that changed since <paramref name="version"/>, so an upload can take only those; null when that is
    /// not known (the whole texture may have changed).
    /// </summary>
    RowSpan? ChangedRowsSince(int version) => null;
}

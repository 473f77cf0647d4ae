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

    /// <summary>Rows from top to bottom, four bytes a pixel (red, green, blue, alpha), straight alpha.</summary>
    ReadOnlySpan<byte> Pixels { get; }

    /// <summary>Whether a renderer should build mipmaps, for pictures drawn smaller than their size. Atlases drawn at one to one say no.</summary>
    bool Mipmapped => true;
}

namespace DoubleTake.Engine.Rendering;

/// <summary>How a texture's pixels carry their alpha, so a renderer knows what work an upload needs.</summary>
public enum TextureAlpha
{
    /// <summary>Straight alpha: colours not yet multiplied by their alpha.</summary>
    Straight,

    /// <summary>Colours already multiplied by their alpha.</summary>
    Premultiplied,

    /// <summary>Every pixel is opaque: nothing to multiply, and nothing behind it shows through.</summary>
    Opaque,
}

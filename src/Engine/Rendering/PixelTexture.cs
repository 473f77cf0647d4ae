namespace DoubleTake.Engine.Rendering;

/// <summary>A texture held in memory as RGBA pixels: decoded pictures, pictures drawn in code, test fixtures.</summary>
public sealed class PixelTexture : ITexture
{
    private readonly byte[] _pixels;

    /// <summary>Wraps <paramref name="rgba"/> (rows top to bottom, straight alpha); the array is not copied.</summary>
    public PixelTexture(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{width} × {height} pixels need {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        }
        Width = width;
        Height = height;
        _pixels = rgba;
    }

    /// <summary>A texture of one colour; opaque when the colour is.</summary>
    public static PixelTexture Solid(int width, int height, Color32 color)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = color.R;
            pixels[i + 1] = color.G;
            pixels[i + 2] = color.B;
            pixels[i + 3] = color.A;
        }
        return new PixelTexture(width, height, pixels) { Alpha = color.A == 255 ? TextureAlpha.Opaque : TextureAlpha.Straight };
    }

    /// <inheritdoc />
    public int Width { get; }

    /// <inheritdoc />
    public int Height { get; }

    /// <inheritdoc />
    public int Version { get; private set; }

    /// <summary>How the pixels carry alpha; say <see cref="TextureAlpha.Opaque"/> only for pixels that all are, and keep them so in <see cref="Edit"/>.</summary>
    public TextureAlpha Alpha { get; init; } = TextureAlpha.Straight;

    /// <inheritdoc />
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>Changes the pixels through <paramref name="edit"/> and marks the texture for upload again.</summary>
    public void Edit(Action<byte[]> edit)
    {
        edit(_pixels);
        Version++;
    }
}

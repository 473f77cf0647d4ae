using DoubleTake.Engine.Rendering;
using Raylib_cs;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// GPU copies of the engine's textures, premultiplied, uploaded on first draw and again when a texture's version changes.
/// Textures not drawn for a while are unloaded on the main thread, so pictures of a finished level leave the GPU.
/// </summary>
internal sealed class RaylibTextureCache : IDisposable
{
    private const int KeepFrames = 600;
    private readonly Dictionary<ITexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    public int Count => _entries.Count;

    /// <summary>The GPU texture of <paramref name="texture"/>, uploaded now if needed; 0 when it has no pixels to draw (a released picture).</summary>
    public unsafe uint Resolve(ITexture texture)
    {
        if (_entries.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            entry.LastUsed = _frame;
            return entry.Texture.Id;
        }
        var pixels = texture.Pixels;
        if (texture.Width <= 0 || texture.Height <= 0 || pixels.Length < texture.Width * texture.Height * 4)
        {
            return entry?.Texture.Id ?? 0;
        }
        // Premultiplied pixels filter and mipmap without dark fringes where opaque meets transparent.
        var premultiplied = Premultiply(pixels);
        fixed (byte* data = premultiplied)
        {
            if (entry is not null && entry.Texture.Width == texture.Width && entry.Texture.Height == texture.Height && !texture.Mipmapped)
            {
                Raylib.UpdateTexture(entry.Texture, data);
            }
            else
            {
                if (entry is not null)
                {
                    Raylib.UnloadTexture(entry.Texture);
                }
                entry = new Entry { Texture = Upload(texture, data) };
                _entries[texture] = entry;
            }
        }
        entry.Version = texture.Version;
        entry.LastUsed = _frame;
        return entry.Texture.Id;
    }

    /// <summary>Ends a frame; unloads textures unused for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0)
        {
            return;
        }
        foreach (var (texture, entry) in _entries.ToArray())
        {
            if (_frame - entry.LastUsed > KeepFrames)
            {
                Raylib.UnloadTexture(entry.Texture);
                _entries.Remove(texture);
            }
        }
    }

    private static byte[] Premultiply(ReadOnlySpan<byte> straight)
    {
        var result = new byte[straight.Length];
        for (var i = 0; i + 3 < straight.Length; i += 4)
        {
            var alpha = straight[i + 3];
            result[i] = (byte)(((straight[i] * alpha) + 127) / 255);
            result[i + 1] = (byte)(((straight[i + 1] * alpha) + 127) / 255);
            result[i + 2] = (byte)(((straight[i + 2] * alpha) + 127) / 255);
            result[i + 3] = alpha;
        }
        return result;
    }

    private static unsafe Texture2D Upload(ITexture texture, byte* data)
    {
        var image = new Image
        {
            Data = data,
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var gpu = Raylib.LoadTextureFromImage(image);
        if (texture.Mipmapped)
        {
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        }
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }
        _entries.Clear();
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public long LastUsed;
    }
}

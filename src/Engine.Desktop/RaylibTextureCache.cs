using System.Buffers;
using System.Runtime.CompilerServices;
using DoubleTake.Engine.Rendering;
using Raylib_cs;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// GPU copies of the engine's textures, premultiplied, uploaded on first draw and again (only the changed rows, where
/// the texture knows them) when a texture's version changes. A copy lives as long as its texture: it is unloaded once
/// the texture is collected, or once its owner released it and it has not been drawn for a while; a texture that
/// never changes frees its own pixels once uploaded. Mipmaps are built
/// only for a texture drawn well below its size, and the filter follows the scale it is drawn at.
/// </summary>
internal sealed class RaylibTextureCache : IDisposable
{
    /// <summary>Texels per screen pixel above which a texture is drawn from mipmaps.</summary>
    public const float MipmapFrom = 1.5f;

    /// <summary>Bytes a frame may send for textures that are not shown yet (under the loading mask, say).</summary>
    public const long AheadBudget = 4L * 1024 * 1024;

    private const int SweepFrames = 120;
    private const int MinFilter = 0x2801;
    private readonly ConditionalWeakTable<ITexture, Entry> _byTexture = [];
    private readonly List<Entry> _entries = [];
    private long _frame;
    private long _sentThisFrame;

    public int Count => _entries.Count;

    /// <summary>Bytes sent to the GPU so far.</summary>
    public long UploadedBytes { get; private set; }

    /// <summary>The GPU copy of <paramref name="texture"/>, uploaded now if needed; null when it has no pixels to draw (a released picture).</summary>
    public Entry? Resolve(ITexture texture)
    {
        if (_byTexture.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            entry.LastUsed = _frame;
            return entry;
        }
        var pixels = texture.Pixels;
        if (texture.Width <= 0 || texture.Height <= 0 || pixels.Length < texture.Width * texture.Height * 4)
        {
            // Freed pixels: the last copy still draws until it is swept.
            return entry;
        }
        if (entry is not null && entry.Texture.Width == texture.Width && entry.Texture.Height == texture.Height)
        {
            Update(entry, texture, pixels);
        }
        else
        {
            if (entry is not null)
            {
                Unload(entry);
            }
            entry = new Entry(new WeakReference<ITexture>(texture), Upload(texture, pixels), texture.Alpha == TextureAlpha.Opaque);
            _byTexture.AddOrUpdate(texture, entry);
            _entries.Add(entry);
        }
        entry.Version = texture.Version;
        entry.LastUsed = _frame;
        // The copy here lives as long as the texture, so the texture need not keep its own.
        texture.PixelsUploaded();
        return entry;
    }

    /// <summary>The GPU copy of <paramref name="texture"/> if it has one already, uploading nothing.</summary>
    public Entry? Known(ITexture texture) => _byTexture.TryGetValue(texture, out var entry) ? entry : null;

    /// <summary>
    /// Uploads a texture that is drawn but hidden this frame (under a mask that will open), while this frame's
    /// uploads stay within <see cref="AheadBudget"/>, so a level's pictures reach the GPU a frame at a time behind
    /// the mask rather than all in the frame it opens.
    /// </summary>
    public void UploadAhead(ITexture texture, float texelsPerPixel)
    {
        if (_sentThisFrame >= AheadBudget)
        {
            return;
        }
        if (_byTexture.TryGetValue(texture, out var known) && known.Version == texture.Version)
        {
            if (!known.HasMipmaps && texelsPerPixel > MipmapFrom && texture.Mipmapped)
            {
                DrawAt(known, texture, texelsPerPixel);
                _sentThisFrame += (long)texture.Width * texture.Height * 4 / 3;
            }
            return;
        }
        if (Resolve(texture) is not null)
        {
            // The mipmaps, if it needs them, come in a later frame.
            _sentThisFrame = Math.Max(_sentThisFrame, AheadBudget / 2);
        }
    }

    /// <summary>Picks the filter for drawing <paramref name="entry"/> at <paramref name="texelsPerPixel"/>, building mipmaps the first time it is drawn small.</summary>
    public void DrawAt(Entry entry, ITexture texture, float texelsPerPixel)
    {
        var minified = texelsPerPixel > MipmapFrom && texture.Mipmapped;
        if (minified && !entry.HasMipmaps)
        {
            Raylib.GenTextureMipmaps(ref entry.Texture);
            entry.HasMipmaps = true;
        }
        if (minified != entry.FromMipmaps)
        {
            // Bilinear from the nearest mipmap: half the texture reads of trilinear, which a software renderer feels.
            Rlgl.TextureParameters(entry.Id, MinFilter, (int)(minified ? TextureFilters.LinearMipNearest : TextureFilters.Linear));
            entry.FromMipmaps = minified;
        }
    }

    /// <summary>Ends a frame; unloads copies whose textures are gone.</summary>
    public void EndFrame()
    {
        _frame++;
        _sentThisFrame = 0;
        if (_frame % SweepFrames != 0)
        {
            return;
        }
        var unloaded = false;
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            var alive = entry.Source.TryGetTarget(out var texture);
            if (!alive || (texture!.IsReleased && _frame - entry.LastUsed > SweepFrames))
            {
                Unload(entry);
                if (alive)
                {
                    _byTexture.Remove(texture!);
                }
                _entries.RemoveAt(i);
                unloaded = true;
            }
        }
        if (unloaded)
        {
            NativeHeap.Trim();
        }
    }

    private unsafe Texture2D Upload(ITexture texture, ReadOnlySpan<byte> pixels)
    {
        using var data = new UploadData(texture, pixels, 0, texture.Height);
        fixed (byte* bytes = data.Bytes)
        {
            var image = new Image
            {
                Data = bytes,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            Sent(data.Bytes.Length);
            return gpu;
        }
    }

    private unsafe void Update(Entry entry, ITexture texture, ReadOnlySpan<byte> pixels)
    {
        var rows = texture.ChangedRowsSince(entry.Version) ?? new RowSpan(0, texture.Height);
        var top = Math.Clamp(rows.Top, 0, texture.Height);
        var count = Math.Clamp(rows.Count, 0, texture.Height - top);
        if (count == 0)
        {
            return;
        }
        using var data = new UploadData(texture, pixels, top, count);
        fixed (byte* bytes = data.Bytes)
        {
            Raylib.UpdateTextureRec(entry.Texture, new Rectangle(0, top, texture.Width, count), bytes);
        }
        Sent(data.Bytes.Length);
        if (entry.HasMipmaps)
        {
            // The smaller levels still show the old pixels.
            Raylib.GenTextureMipmaps(ref entry.Texture);
        }
    }

    private void Sent(long bytes)
    {
        UploadedBytes += bytes;
        _sentThisFrame += bytes;
    }

    private static void Unload(Entry entry) => Raylib.UnloadTexture(entry.Texture);

    public void Dispose()
    {
        foreach (var entry in _entries)
        {
            Unload(entry);
        }
        _entries.Clear();
        _byTexture.Clear();
    }

    internal sealed class Entry(WeakReference<ITexture> source, Texture2D texture, bool opaque)
    {
        public Texture2D Texture = texture;
        public int Version;
        public long LastUsed;
        public bool HasMipmaps;
        public bool? FromMipmaps;

        public WeakReference<ITexture> Source { get; } = source;

        /// <summary>Whether every pixel is opaque, so it can be drawn without blending.</summary>
        public bool Opaque { get; } = opaque;

        public uint Id => Texture.Id;
    }

    // The rows to send, premultiplied into a pooled buffer when the texture holds straight alpha.
    private readonly ref struct UploadData
    {
        private readonly byte[]? _rented;

        public UploadData(ITexture texture, ReadOnlySpan<byte> pixels, int top, int count)
        {
            var rows = pixels.Slice(top * texture.Width * 4, count * texture.Width * 4);
            if (texture.Alpha != TextureAlpha.Straight)
            {
                Bytes = rows;
                return;
            }
            _rented = ArrayPool<byte>.Shared.Rent(rows.Length);
            var target = _rented.AsSpan(0, rows.Length);
            Premultiplier.Premultiply(rows, target);
            Bytes = target;
        }

        public ReadOnlySpan<byte> Bytes { get; }

        public void Dispose()
        {
            if (_rented is not null)
            {
                ArrayPool<byte>.Shared.Return(_rented);
            }
        }
    }
}

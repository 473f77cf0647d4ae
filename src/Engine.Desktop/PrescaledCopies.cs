using System.Numerics;
using DoubleTake.Engine.Rendering;
using Raylib_cs;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// Copies of large opaque pictures (backgrounds, a level's two pictures) scaled once to the whole pixels they cover
/// on screen, so each frame draws them one to one with the cheapest filter instead of filtering every pixel anew.
/// A copy is made again when the picture is drawn at another size (a resize, a zoom), and dropped when unused.
/// </summary>
internal sealed class PrescaledCopies : IDisposable
{
    /// <summary>The smallest share of the screen a picture must cover to be worth a copy.</summary>
    public const float MinScreenShare = 0.08f;

    private const int KeepFrames = 120;
    private readonly Dictionary<RaylibTextureCache.Entry, Copy> _copies = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    /// <summary>
    /// Makes sure a copy of what <paramref name="corners"/> show of <paramref name="entry"/>, at their size,
    /// exists, when the quad is worth one; call before the frame's drawing starts (it draws into the copy).
    /// </summary>
    /// <returns>Whether a copy was drawn now; with <paramref name="mayDraw"/> false a copy that exists is kept but none is drawn.</returns>
    public bool Prepare(RaylibTextureCache.Entry entry, ITexture texture, ReadOnlySpan<Vertex> corners, Vector2 surface, bool mayDraw = true)
    {
        if (!Worth(entry, corners, surface, out var size, out var uv))
        {
            return false;
        }
        if (_copies.TryGetValue(entry, out var copy) && copy.Size == size && copy.Uv == uv)
        {
            copy.LastUsed = _frame;
            return false;
        }
        if (!mayDraw)
        {
            return false;
        }
        if (copy is not null)
        {
            Raylib.UnloadRenderTexture(copy.Target);
        }
        _copies[entry] = Draw(entry, texture, uv, size);
        return true;
    }

    /// <summary>The copy to draw for this quad, with the quad snapped to whole pixels; false when there is none.</summary>
    public bool TryGet(RaylibTextureCache.Entry entry, ReadOnlySpan<Vertex> corners, Vector2 surface, out uint textureId, out Scene.Rectangle box)
    {
        textureId = 0;
        box = default;
        if (!Worth(entry, corners, surface, out var size, out var uv) || !_copies.TryGetValue(entry, out var copy) || copy.Size != size || copy.Uv != uv)
        {
            return false;
        }
        copy.LastUsed = _frame;
        textureId = copy.Target.Texture.Id;
        var min = Vector2.Min(corners[0].Position, corners[2].Position);
        box = new Scene.Rectangle(MathF.Round(min.X), MathF.Round(min.Y), size.X, size.Y);
        return true;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % KeepFrames != 0)
        {
            return;
        }
        foreach (var (entry, copy) in _copies.ToArray())
        {
            if (_frame - copy.LastUsed > KeepFrames)
            {
                Raylib.UnloadRenderTexture(copy.Target);
                _copies.Remove(entry);
            }
        }
    }

    public void Dispose()
    {
        foreach (var copy in _copies.Values)
        {
            Raylib.UnloadRenderTexture(copy.Target);
        }
        _copies.Clear();
    }

    // A big, untinted, axis-aligned opaque quad that is not drawn one to one already.
    private static bool Worth(RaylibTextureCache.Entry entry, ReadOnlySpan<Vertex> c, Vector2 surface, out (int X, int Y) size, out UvRect uv)
    {
        size = default;
        uv = new UvRect(c[0].Uv.X, c[2].Uv.Y, c[2].Uv.X, c[0].Uv.Y);
        if (!entry.Opaque || c[0].Position.Y != c[1].Position.Y || c[2].Position.Y != c[3].Position.Y
            || c[0].Position.X != c[3].Position.X || c[1].Position.X != c[2].Position.X)
        {
            return false;
        }
        foreach (ref readonly var corner in c)
        {
            if (corner.Color != new Color32(255, 255, 255, 255))
            {
                return false;
            }
        }
        var extent = Vector2.Abs(c[2].Position - c[0].Position);
        size = ((int)MathF.Round(extent.X), (int)MathF.Round(extent.Y));
        var texels = new Vector2(MathF.Abs(uv.U1 - uv.U0) * entry.Texture.Width, MathF.Abs(uv.V1 - uv.V0) * entry.Texture.Height);
        var oneToOne = MathF.Abs(texels.X - size.X) < 1f && MathF.Abs(texels.Y - size.Y) < 1f;
        return !oneToOne && size.X is > 0 and <= 4096 && size.Y is > 0 and <= 4096 && size.X * size.Y >= MinScreenShare * surface.X * surface.Y;
    }

    private Copy Draw(RaylibTextureCache.Entry entry, ITexture texture, UvRect uv, (int X, int Y) size)
    {
        var target = Raylib.LoadRenderTexture(size.X, size.Y);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        var source = new Rectangle(uv.U0 * texture.Width, uv.V0 * texture.Height, (uv.U1 - uv.U0) * texture.Width, (uv.V1 - uv.V0) * texture.Height);
        var minified = MathF.Max(source.Width / size.X, source.Height / size.Y) > RaylibTextureCache.MipmapFrom && texture.Mipmapped;
        if (minified && !entry.HasMipmaps)
        {
            Raylib.GenTextureMipmaps(ref entry.Texture);
            entry.HasMipmaps = true;
        }
        // Made once, so made well: trilinear where it shrinks, then back to what the frame's drawing expects.
        Rlgl.TextureParameters(entry.Id, 0x2801, (int)(minified ? TextureFilters.MipLinear : TextureFilters.Linear));
        Raylib.BeginTextureMode(target);
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(entry.Texture, source, new Rectangle(0, 0, size.X, size.Y), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
        entry.FromMipmaps = null;
        return new Copy(target, uv, size) { LastUsed = _frame };
    }

    private sealed class Copy(RenderTexture2D target, UvRect uv, (int X, int Y) size)
    {
        public RenderTexture2D Target { get; } = target;

        public UvRect Uv { get; } = uv;

        public (int X, int Y) Size { get; } = size;

        public long LastUsed { get; set; }
    }
}

using System.Numerics;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Rendering;

/// <summary>
/// Everything one frame draws, in order: quads grouped into batches by texture and clip, plus a record of
/// which element drew what. Buffers are kept between frames, so a steady UI allocates nothing.
/// </summary>
public sealed class DrawList
{
    private Vertex[] _vertices = new Vertex[1024];
    private DrawBatch[] _batches = new DrawBatch[64];
    private DrawnElement[] _elements = new DrawnElement[256];
    private Rectangle[] _clips = new Rectangle[8];
    private int _quadCount;
    private int _batchCount;
    private int _elementCount;
    private int _clipDepth;

    /// <summary>Four vertices a quad: lower-left, lower-right, upper-right, upper-left.</summary>
    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _quadCount * 4);

    public ReadOnlySpan<DrawBatch> Batches => _batches.AsSpan(0, _batchCount);

    public ReadOnlySpan<DrawnElement> Elements => _elements.AsSpan(0, _elementCount);

    public int QuadCount => _quadCount;

    /// <summary>The clip in force, in screen pixels, or null when nothing clips.</summary>
    public Rectangle? CurrentClip => _clipDepth > 0 ? _clips[_clipDepth - 1] : null;

    /// <summary>Empties the list for a new frame, keeping its buffers.</summary>
    public void Clear()
    {
        _quadCount = 0;
        _batchCount = 0;
        _elementCount = 0;
        _clipDepth = 0;
    }

    /// <summary>Clips what follows to <paramref name="screenRect"/>, within any clip already in force.</summary>
    public void PushClip(Rectangle screenRect)
    {
        if (_clipDepth == _clips.Length)
        {
            Array.Resize(ref _clips, _clips.Length * 2);
        }
        _clips[_clipDepth] = _clipDepth > 0 ? _clips[_clipDepth - 1].Intersect(screenRect) : screenRect;
        _clipDepth++;
    }

    /// <summary>Ends the innermost clip.</summary>
    public void PopClip()
    {
        if (_clipDepth == 0)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        }
        _clipDepth--;
    }

    /// <summary>Adds the rectangle <paramref name="local"/>, mapped to the screen by <paramref name="toScreen"/>, showing <paramref name="uv"/> of the texture.</summary>
    public void AddQuad(ITexture? texture, in Matrix3x2 toScreen, Rectangle local, UvRect uv, Color32 color)
    {
        AddQuad(
            texture,
            new Vertex(Vector2.Transform(local.Min, toScreen), new Vector2(uv.U0, uv.V1), color),
            new Vertex(Vector2.Transform(new Vector2(local.XMax, local.Y), toScreen), new Vector2(uv.U1, uv.V1), color),
            new Vertex(Vector2.Transform(local.Max, toScreen), new Vector2(uv.U1, uv.V0), color),
            new Vertex(Vector2.Transform(new Vector2(local.X, local.YMax), toScreen), new Vector2(uv.U0, uv.V0), color));
    }

    /// <summary>Adds a quad given by its four corners, counter-clockwise from the lower left.</summary>
    public void AddQuad(ITexture? texture, in Vertex lowerLeft, in Vertex lowerRight, in Vertex upperRight, in Vertex upperLeft)
    {
        var clip = CurrentClip;
        if (clip is { } c && (c.Width <= 0 || c.Height <= 0))
        {
            return;
        }
        if (_batchCount > 0 && ReferenceEquals(_batches[_batchCount - 1].Texture, texture) && _batches[_batchCount - 1].Clip == clip)
        {
            ref var last = ref _batches[_batchCount - 1];
            last = last with { QuadCount = last.QuadCount + 1 };
        }
        else
        {
            if (_batchCount == _batches.Length)
            {
                Array.Resize(ref _batches, _batches.Length * 2);
            }
            _batches[_batchCount++] = new DrawBatch(texture, clip, _quadCount, 1);
        }
        var at = _quadCount * 4;
        if (at + 4 > _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }
        _vertices[at] = lowerLeft;
        _vertices[at + 1] = lowerRight;
        _vertices[at + 2] = upperRight;
        _vertices[at + 3] = upperLeft;
        _quadCount++;
    }

    /// <summary>Records that <paramref name="source"/> drew the quads from <paramref name="firstQuad"/> up to now.</summary>
    public void RecordElement(object source, Rectangle bounds, float alpha, string? text, int firstQuad)
    {
        if (_elementCount == _elements.Length)
        {
            Array.Resize(ref _elements, _elements.Length * 2);
        }
        _elements[_elementCount++] = new DrawnElement(source, bounds, alpha, text, firstQuad, _quadCount - firstQuad);
    }
}

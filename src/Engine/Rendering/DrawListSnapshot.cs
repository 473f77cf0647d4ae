using System.Numerics;

namespace DoubleTake.Engine.Rendering;

/// <summary>
/// What a frame drew: its quads, their textures (and versions) and clips, the clear colour and the surface size.
/// A renderer keeps the last one to tell a frame that would draw the very same pixels again, which it can skip.
/// </summary>
public sealed class DrawListSnapshot
{
    private Vertex[] _vertices = [];
    private (ITexture? Texture, int Version, Scene.Rectangle? Clip, int FirstQuad, int QuadCount)[] _batches = [];
    private int _vertexCount;
    private int _batchCount;
    private Color32 _clear;
    private Vector2 _surface;
    private bool _taken;

    /// <summary>Whether <paramref name="list"/> drawn on <paramref name="surface"/> after clearing to <paramref name="clear"/> gives the frame taken last.</summary>
    public bool SameAs(DrawList list, Color32 clear, Vector2 surface)
    {
        if (!_taken || clear != _clear || surface != _surface || list.Batches.Length != _batchCount || !list.Vertices.SequenceEqual(_vertices.AsSpan(0, _vertexCount)))
        {
            return false;
        }
        var batches = list.Batches;
        for (var i = 0; i < batches.Length; i++)
        {
            var (texture, version, clip, first, count) = _batches[i];
            var batch = batches[i];
            if (!ReferenceEquals(batch.Texture, texture) || (texture is not null && texture.Version != version) || batch.Clip != clip
                || batch.FirstQuad != first || batch.QuadCount != count)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Remembers <paramref name="list"/> as the frame drawn last.</summary>
    public void Take(DrawList list, Color32 clear, Vector2 surface)
    {
        var vertices = list.Vertices;
        if (_vertices.Length < vertices.Length)
        {
            _vertices = new Vertex[vertices.Length * 2];
        }
        vertices.CopyTo(_vertices);
        _vertexCount = vertices.Length;
        var batches = list.Batches;
        if (_batches.Length < batches.Length)
        {
            _batches = new (ITexture?, int, Scene.Rectangle?, int, int)[batches.Length * 2];
        }
        for (var i = 0; i < batches.Length; i++)
        {
            var batch = batches[i];
            _batches[i] = (batch.Texture, batch.Texture?.Version ?? 0, batch.Clip, batch.FirstQuad, batch.QuadCount);
        }
        _batchCount = batches.Length;
        _clear = clear;
        _surface = surface;
        _taken = true;
    }

    /// <summary>Forgets the last frame, so the next is drawn whatever it holds.</summary>
    public void Forget() => _taken = false;
}

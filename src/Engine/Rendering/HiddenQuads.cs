using System.Numerics;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Rendering;

/// <summary>
/// Finds the quads of a draw list that would not show: off the screen, clipped away, or wholly under an opaque
/// rectangle drawn later (a picture over its frame, a background over the sky). A software renderer pays for every
/// pixel it fills, so not drawing these is most of what makes a frame cheap. It also finds a first quad of one opaque
/// colour that covers the screen, which the renderer can take as its clear colour instead of drawing it.
/// </summary>
public sealed class HiddenQuads
{
    // Only the largest covers are kept: they hide the most, and the list stays short.
    private const int MaxCovers = 8;
    private readonly List<Rectangle> _covers = [];
    private bool[] _hidden = new bool[256];

    /// <summary>Per quad of the last list looked at: whether it need not be drawn.</summary>
    public ReadOnlySpan<bool> Hidden => _hidden;

    /// <summary>A colour that covers the whole screen under everything left to draw, if the list starts with one.</summary>
    public Color32? Backdrop { get; private set; }

    /// <summary>Looks at <paramref name="list"/> drawn on a surface of <paramref name="surface"/> pixels.</summary>
    public void Find(DrawList list, Vector2 surface)
    {
        var screen = new Rectangle(0, 0, surface.X, surface.Y);
        if (_hidden.Length < list.QuadCount)
        {
            _hidden = new bool[Math.Max(list.QuadCount, _hidden.Length * 2)];
        }
        _covers.Clear();
        Backdrop = null;
        var vertices = list.Vertices;
        var batches = list.Batches;
        for (var b = batches.Length - 1; b >= 0; b--)
        {
            var batch = batches[b];
            var visible = batch.Clip is { } clip ? clip.Intersect(screen) : screen;
            var opaqueTexture = batch.Texture is null || (batch.Texture.Alpha == TextureAlpha.Opaque && !batch.Texture.IsReleased);
            for (var q = batch.FirstQuad + batch.QuadCount - 1; q >= batch.FirstQuad; q--)
            {
                var corners = vertices.Slice(q * 4, 4);
                var shown = Bounds(corners).Intersect(visible);
                _hidden[q] = shown.Width <= 0 || shown.Height <= 0 || IsCovered(shown);
                if (!_hidden[q] && opaqueTexture && IsRectangle(corners) && IsOpaque(corners))
                {
                    AddCover(shown);
                }
            }
        }
        FindBackdrop(list, screen);
    }

    private void FindBackdrop(DrawList list, Rectangle screen)
    {
        var batches = list.Batches;
        if (batches.Length == 0)
        {
            return;
        }
        var first = batches[0];
        for (var q = first.FirstQuad; q < first.FirstQuad + first.QuadCount; q++)
        {
            if (_hidden[q])
            {
                continue;
            }
            var corners = list.Vertices.Slice(q * 4, 4);
            var shown = first.Clip is { } clip ? Bounds(corners).Intersect(clip) : Bounds(corners);
            if (first.Texture is null && first.Clip is null && IsRectangle(corners) && IsOpaque(corners) && Contains(shown, screen) && SameColour(corners))
            {
                Backdrop = corners[0].Color;
                _hidden[q] = true;
            }
            return;
        }
    }

    private bool IsCovered(Rectangle shown)
    {
        foreach (var cover in _covers)
        {
            if (Contains(cover, shown))
            {
                return true;
            }
        }
        return false;
    }

    private void AddCover(Rectangle cover)
    {
        var area = cover.Width * cover.Height;
        if (_covers.Count < MaxCovers)
        {
            _covers.Add(cover);
            return;
        }
        var smallest = 0;
        for (var i = 1; i < _covers.Count; i++)
        {
            if (_covers[i].Width * _covers[i].Height < _covers[smallest].Width * _covers[smallest].Height)
            {
                smallest = i;
            }
        }
        if (_covers[smallest].Width * _covers[smallest].Height < area)
        {
            _covers[smallest] = cover;
        }
    }

    private static bool Contains(Rectangle outer, Rectangle inner) =>
        inner.XMin >= outer.XMin && inner.YMin >= outer.YMin && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    private static Rectangle Bounds(ReadOnlySpan<Vertex> corners)
    {
        var min = Vector2.Min(Vector2.Min(corners[0].Position, corners[1].Position), Vector2.Min(corners[2].Position, corners[3].Position));
        var max = Vector2.Max(Vector2.Max(corners[0].Position, corners[1].Position), Vector2.Max(corners[2].Position, corners[3].Position));
        return Rectangle.FromMinMax(min, max);
    }

    // Axis-aligned, so its bounds are exactly what it fills.
    private static bool IsRectangle(ReadOnlySpan<Vertex> c) =>
        c[0].Position.Y == c[1].Position.Y && c[2].Position.Y == c[3].Position.Y && c[0].Position.X == c[3].Position.X && c[1].Position.X == c[2].Position.X;

    private static bool IsOpaque(ReadOnlySpan<Vertex> corners)
    {
        foreach (ref readonly var corner in corners)
        {
            if (corner.Color.A != 255)
            {
                return false;
            }
        }
        return true;
    }

    private static bool SameColour(ReadOnlySpan<Vertex> c) => c[0].Color == c[1].Color && c[0].Color == c[2].Color && c[0].Color == c[3].Color;
}

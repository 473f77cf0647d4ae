using System.Numerics;
using DoubleTake.Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// Draws the engine's draw list with raylib's batched quads and premultiplied alpha, in framebuffer pixels with y up (the draw list's own
/// space), so high-DPI windows draw at their full resolution. Must be used between the window's frame calls.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private const int MaxReusedFrames = 15;
    private readonly RaylibTextureCache _textures = new();
    private readonly HiddenQuads _hidden = new();
    private readonly ShaderWarmUp _warmUp = new();
    private readonly DrawListSnapshot _shown = new();
    private readonly PrescaledCopies _copies = new();
    private int _reusedFrames;

    /// <inheritdoc />
    public Vector2 SurfaceSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>How many GPU textures are alive.</summary>
    public int TextureCount => _textures.Count;

    /// <summary>Bytes of pixels sent to the GPU so far.</summary>
    public long UploadedBytes => _textures.UploadedBytes;

    /// <summary>
    /// Whether a frame that would draw exactly what the window shows may skip drawing (and the window its buffer
    /// swap); a quarter of a second at most, so a window uncovered by another is redrawn soon.
    /// </summary>
    public bool ReuseUnchangedFrames { get; set; } = true;

    /// <summary>Set for one frame that must be drawn whatever it holds (a screenshot reads it back).</summary>
    public bool ForceDraw { get; set; }

    /// <summary>Whether the last frame was not drawn because the window already shows it.</summary>
    public bool Reused { get; private set; }

    /// <inheritdoc />
    public void Render(DrawList drawList, Graphics.Color clearColor)
    {
        var size = SurfaceSize;
        var asked = clearColor.ToColor32();
        Reused = ReuseUnchangedFrames && !ForceDraw && _reusedFrames < MaxReusedFrames && _shown.SameAs(drawList, asked, size);
        ForceDraw = false;
        if (Reused)
        {
            _reusedFrames++;
            _textures.EndFrame();
            return;
        }
        _reusedFrames = 0;
        _shown.Take(drawList, asked, size);
        _hidden.Find(drawList, size);
        PrepareCopies(drawList, size);
        var clear = _hidden.Backdrop ?? asked;
        Raylib.ClearBackground(new RlColor(clear.R, clear.G, clear.B, clear.A));
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, (int)size.X, (int)size.Y);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, size.X, 0, size.Y, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        if (!_warmUp.Done)
        {
            _warmUp.Step(new RlColor(clear.R, clear.G, clear.B, clear.A));
        }

        var vertices = drawList.Vertices;
        Scene.Rectangle? scissor = null;
        var blending = true;
        foreach (var batch in drawList.Batches)
        {
            var hidden = _hidden.Hidden.Slice(batch.FirstQuad, batch.QuadCount);
            var quads = vertices.Slice(batch.FirstQuad * 4, batch.QuadCount * 4);
            if (!hidden.Contains(false))
            {
                if (batch.Texture is { } ahead)
                {
                    _textures.UploadAhead(ahead, TexelsPerPixel(ahead, quads));
                }
                continue;
            }
            if (batch.Clip != scissor)
            {
                Rlgl.DrawRenderBatchActive();
                SetScissor(batch.Clip);
                scissor = batch.Clip;
            }
            var textureId = Rlgl.GetTextureIdDefault();
            var opaque = batch.Texture is null && AllOpaque(quads);
            if (batch.Texture is { } texture)
            {
                if (_textures.Resolve(texture) is not { } entry)
                {
                    // A picture released before it was ever shown: nothing to draw, rather than a blank rectangle.
                    continue;
                }
                _textures.DrawAt(entry, texture, TexelsPerPixel(texture, quads));
                textureId = entry.Id;
                opaque = entry.Opaque && AllOpaque(quads);
            }
            if (opaque == blending)
            {
                // Opaque pictures and colours (backgrounds, skies) skip the blend, which is most of a software renderer's fill cost.
                Rlgl.DrawRenderBatchActive();
                if (opaque)
                {
                    Rlgl.DisableColorBlend();
                }
                else
                {
                    Rlgl.EnableColorBlend();
                }
                blending = !opaque;
            }
            for (var quad = 0; quad < batch.QuadCount; quad++)
            {
                if (hidden[quad])
                {
                    continue;
                }
                var corners = quads.Slice(quad * 4, 4);
                if (opaque && batch.Texture is not null && _textures.Known(batch.Texture) is { } source
                    && _copies.TryGet(source, corners, size, out var copyId, out var box))
                {
                    DrawCopy(copyId, box);
                }
                else
                {
                    DrawQuad(textureId, corners);
                }
            }
        }

        if (!blending)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        Rlgl.DrawRenderBatchActive();
        SetScissor(null);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        _textures.EndFrame();
        _copies.EndFrame();
    }

    // Draws into the copies of big pictures before the frame's own drawing, which a copy's drawing would disturb;
    // for pictures still hidden (under the loading mask) one copy a frame, once they are uploaded, so that the
    // frame the mask opens finds them made.
    private void PrepareCopies(DrawList drawList, Vector2 size)
    {
        var vertices = drawList.Vertices;
        var ahead = false;
        foreach (var batch in drawList.Batches)
        {
            if (batch.Texture is not { Alpha: TextureAlpha.Opaque } texture)
            {
                continue;
            }
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                var corners = vertices.Slice(quad * 4, 4);
                if (!_hidden.Hidden[quad])
                {
                    if (_textures.Resolve(texture) is { } entry)
                    {
                        _copies.Prepare(entry, texture, corners, size);
                    }
                }
                else if (_textures.Known(texture) is { } uploaded && uploaded.Version == texture.Version)
                {
                    ahead |= _copies.Prepare(uploaded, texture, corners, size, mayDraw: !ahead);
                }
            }
        }
    }

    // A copy made in texture mode has its first row at the bottom.
    private static void DrawCopy(uint textureId, Scene.Rectangle box)
    {
        var white = new Color32(255, 255, 255, 255);
        ReadOnlySpan<Vertex> corners =
        [
            new(box.Min, new Vector2(0, 0), white),
            new(new Vector2(box.XMax, box.Y), new Vector2(1, 0), white),
            new(box.Max, new Vector2(1, 1), white),
            new(new Vector2(box.X, box.YMax), new Vector2(0, 1), white),
        ];
        DrawQuad(textureId, corners);
    }

    /// <summary>The texels of <paramref name="texture"/> per screen pixel along the most shrunk edge of the batch's quads.</summary>
    private static float TexelsPerPixel(ITexture texture, ReadOnlySpan<Vertex> quads)
    {
        var most = 0f;
        for (var i = 0; i + 3 < quads.Length; i += 4)
        {
            most = MathF.Max(most, MathF.Max(EdgeRatio(texture, quads[i], quads[i + 1]), EdgeRatio(texture, quads[i], quads[i + 3])));
        }
        return most;
    }

    private static float EdgeRatio(ITexture texture, in Vertex from, in Vertex to)
    {
        var screen = Vector2.Distance(from.Position, to.Position);
        var texels = Vector2.Distance(from.Uv * new Vector2(texture.Width, texture.Height), to.Uv * new Vector2(texture.Width, texture.Height));
        return screen > 0.5f ? texels / screen : 0f;
    }

    private static bool AllOpaque(ReadOnlySpan<Vertex> quads)
    {
        foreach (ref readonly var vertex in quads)
        {
            if (vertex.Color.A != 255)
            {
                return false;
            }
        }
        return true;
    }

    private static void DrawQuad(uint textureId, ReadOnlySpan<Vertex> corners)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var vertex in corners)
        {
            // Textures are premultiplied on upload, so the tint is too.
            var c = vertex.Color;
            Rlgl.Color4ub((byte)(((c.R * c.A) + 127) / 255), (byte)(((c.G * c.A) + 127) / 255), (byte)(((c.B * c.A) + 127) / 255), c.A);
            Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
            Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void SetScissor(Scene.Rectangle? clip)
    {
        if (clip is not { } c)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        // The draw list is in framebuffer pixels with y up, which is what the GL scissor takes.
        var x = (int)MathF.Floor(c.X);
        var y = (int)MathF.Floor(c.Y);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, Math.Max(0, (int)MathF.Ceiling(c.XMax) - x), Math.Max(0, (int)MathF.Ceiling(c.YMax) - y));
    }

    public void Dispose()
    {
        _copies.Dispose();
        _warmUp.Dispose();
        _textures.Dispose();
    }
}

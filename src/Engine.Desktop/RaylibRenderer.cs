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
    private readonly RaylibTextureCache _textures = new();

    /// <inheritdoc />
    public Vector2 SurfaceSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>How many GPU textures are alive.</summary>
    public int TextureCount => _textures.Count;

    /// <inheritdoc />
    public void Render(DrawList drawList, Graphics.Color clearColor)
    {
        var size = SurfaceSize;
        var clear = clearColor.ToColor32();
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

        var vertices = drawList.Vertices;
        Scene.Rectangle? scissor = null;
        foreach (var batch in drawList.Batches)
        {
            if (batch.Clip != scissor)
            {
                Rlgl.DrawRenderBatchActive();
                SetScissor(batch.Clip);
                scissor = batch.Clip;
            }
            var textureId = batch.Texture is null ? Rlgl.GetTextureIdDefault() : _textures.Resolve(batch.Texture);
            if (textureId == 0)
            {
                // A picture released before it was ever shown: nothing to draw, rather than a blank rectangle.
                continue;
            }
            var first = batch.FirstQuad * 4;
            for (var quad = 0; quad < batch.QuadCount; quad++)
            {
                DrawQuad(textureId, vertices.Slice(first + (quad * 4), 4));
            }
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

    public void Dispose() => _textures.Dispose();
}

using System.Numerics;
using Raylib_cs;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// A software GL driver compiles a shader for each mix of blending and filtering the first time it draws with it,
/// tens of milliseconds each. This draws one pixel with each mix the renderer uses, one a frame in the first frames,
/// in the colour the frame was cleared to and under everything it then draws, so no later frame (a level's first,
/// say) pays for them.
/// </summary>
internal sealed class ShaderWarmUp : IDisposable
{
    private Texture2D _texture;
    private int _step;

    public bool Done => _step > 4;

    /// <summary>Runs the next step; call right after the clear, with the clear colour premultiplied (it is opaque).</summary>
    public unsafe void Step(Raylib_cs.Color clear)
    {
        switch (_step++)
        {
            case 0:
                var image = Raylib.GenImageColor(8, 8, Raylib_cs.Color.White);
                _texture = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
                Raylib.GenTextureMipmaps(ref _texture);
                break;
            case 1:
                Draw(clear, blend: true, mipmaps: false);
                break;
            case 2:
                Draw(clear, blend: true, mipmaps: true);
                break;
            case 3:
                Draw(clear, blend: false, mipmaps: false);
                break;
            case 4:
                Draw(clear, blend: false, mipmaps: true);
                break;
        }
    }

    private void Draw(Raylib_cs.Color clear, bool blend, bool mipmaps)
    {
        Rlgl.TextureParameters(_texture.Id, 0x2801, (int)(mipmaps ? TextureFilters.LinearMipNearest : TextureFilters.Linear));
        Rlgl.DrawRenderBatchActive();
        if (!blend)
        {
            Rlgl.DisableColorBlend();
        }
        Rlgl.SetTexture(_texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(clear.R, clear.G, clear.B, 255);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(1, 0), new(1, 1), new(0, 1)])
        {
            Rlgl.TexCoord2f(corner.X, corner.Y);
            Rlgl.Vertex2f(corner.X, corner.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_texture.Id != 0)
        {
            Raylib.UnloadTexture(_texture);
        }
    }
}

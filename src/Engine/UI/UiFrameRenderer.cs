using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.UI;

/// <summary>Draws a world's UI at the end of each frame: fills the draw list from its canvases and hands it to a renderer.</summary>
public sealed class UiFrameRenderer(IRenderer renderer) : IFrameRenderer
{
    private readonly UiDrawListBuilder _builder = new();

    /// <summary>The colour of the letterbox bars and of anything no graphic covers.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>The list of the last frame drawn.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Called after drawing, before the frame is shown (a screenshot is taken here).</summary>
    public event Action? Drawn;

    /// <inheritdoc />
    public void Draw(World world)
    {
        var ui = UiWorld.Of(world);
        var surface = renderer.SurfaceSize;
        // The host reports the screen's safe part with its size; a surface of another size has no bands.
        var screen = world.Screen;
        Rectangle? safe = screen.Width == (int)surface.X && screen.Height == (int)surface.Y ? screen.SafeArea : null;
        _builder.Build(ui, surface, DrawList, safe);
        renderer.Render(DrawList, ClearColor);
        ui.Resources.Atlases.EndFrame();
        Drawn?.Invoke();
    }
}

namespace DoubleTake.Engine.Rendering;

/// <summary>Draws one frame's draw list. The host calls it once a frame, after the UI tree has been walked.</summary>
public interface IRenderer
{
    /// <summary>The size of the drawing surface in pixels; the canvas is letterboxed into it.</summary>
    System.Numerics.Vector2 SurfaceSize { get; }

    /// <summary>Draws the frame: clears to <paramref name="clearColor"/>, then every batch in order.</summary>
    void Render(DrawList drawList, Graphics.Color clearColor);
}

using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Hosting;

/// <summary>Draws the world at the end of each frame; the UI layer provides it.</summary>
public interface IFrameRenderer
{
    /// <summary>Draws one frame of <paramref name="world"/>.</summary>
    void Draw(World world);
}

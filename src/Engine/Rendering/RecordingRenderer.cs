using System.Numerics;

namespace DoubleTake.Engine.Rendering;

/// <summary>
/// A renderer that draws nothing and keeps a copy of the last frame it was given, for tests and headless runs.
/// </summary>
public sealed class RecordingRenderer(Vector2 surfaceSize) : IRenderer
{
    /// <inheritdoc />
    public Vector2 SurfaceSize { get; set; } = surfaceSize;

    /// <summary>How many frames have been rendered.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The clear colour of the last frame.</summary>
    public Graphics.Color LastClearColor { get; private set; }

    /// <summary>The elements of the last frame, in drawing order.</summary>
    public IReadOnlyList<DrawnElement> LastElements { get; private set; } = [];

    /// <summary>The batches of the last frame, in drawing order.</summary>
    public IReadOnlyList<DrawBatch> LastBatches { get; private set; } = [];

    /// <inheritdoc />
    public void Render(DrawList drawList, Graphics.Color clearColor)
    {
        FrameCount++;
        LastClearColor = clearColor;
        LastElements = drawList.Elements.ToArray();
        LastBatches = drawList.Batches.ToArray();
    }

    /// <summary>The texts drawn in the last frame, in drawing order.</summary>
    public IEnumerable<string> DrawnTexts => LastElements.Where(e => e.Text is not null).Select(e => e.Text!);

    /// <summary>Whether <paramref name="source"/> drew anything visible in the last frame.</summary>
    public bool Drew(object source) => LastElements.Any(e => ReferenceEquals(e.Source, source) && e.QuadCount > 0 && e.Alpha > 0);
}

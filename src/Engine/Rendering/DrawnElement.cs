using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Rendering;

/// <summary>
/// What one UI element contributed to a frame, kept beside the quads so tests and tools can ask what was drawn
/// (which object, where on the screen, how opaque, which text) without reading pixels.
/// </summary>
/// <param name="Source">The component that drew it.</param>
/// <param name="Bounds">Its rectangle on the screen, in pixels (y up), before clipping.</param>
/// <param name="Alpha">Its alpha after every transparency group above it.</param>
/// <param name="Text">The text it drew, if it is a label.</param>
/// <param name="FirstQuad">Index of its first quad in the draw list.</param>
/// <param name="QuadCount">How many quads it drew.</param>
public readonly record struct DrawnElement(object Source, Rectangle Bounds, float Alpha, string? Text, int FirstQuad, int QuadCount);

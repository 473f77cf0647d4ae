using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Rendering;

/// <summary>
/// A run of quads that share a texture and a clip rectangle, drawn with one state change.
/// <see cref="Texture"/> null draws untextured (solid colour) quads.
/// </summary>
public readonly record struct DrawBatch(ITexture? Texture, Rectangle? Clip, int FirstQuad, int QuadCount);

using System.Numerics;

namespace DoubleTake.Engine.Rendering;

/// <summary>One corner of a drawn quad: a screen position (pixels, y up), a texture coordinate (0 to 1, v down) and a colour.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color32 Color);

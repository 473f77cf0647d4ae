using DoubleTake.Engine.Graphics;

namespace DoubleTake.Engine.UI;

/// <summary>An outline around a label's glyphs: its colour and its width in canvas units.</summary>
public readonly record struct TextOutline(Color Color, float Width);

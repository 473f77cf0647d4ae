using System.Numerics;

namespace DoubleTake.Engine.UI.Fonts;

/// <summary>A glyph placed by a layout: its pen position on the baseline, relative to the lower-left corner of the rectangle (y up).</summary>
public readonly record struct PositionedGlyph(ushort Glyph, Vector2 Origin);

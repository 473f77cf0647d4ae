using System.Numerics;
using DoubleTake.Engine.Graphics;

namespace DoubleTake.Engine.UI;

/// <summary>A drop shadow under a label's text: its colour and its offset in canvas units (y up).</summary>
public readonly record struct TextShadow(Color Color, Vector2 Offset);

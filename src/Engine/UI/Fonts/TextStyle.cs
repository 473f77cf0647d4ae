using System.Numerics;

namespace DoubleTake.Engine.UI.Fonts;

/// <summary>How a text is laid out in its rectangle; sizes are in canvas units.</summary>
/// <param name="Face">The font.</param>
/// <param name="Size">The font size (the em height).</param>
/// <param name="Box">The rectangle's size.</param>
/// <param name="Alignment">Where the block of lines sits.</param>
/// <param name="WordWrap">Break lines at spaces (or inside a word longer than the width) to fit the width.</param>
/// <param name="Overflow">What to do with lines beyond the height.</param>
/// <param name="LineSpacing">Factor on the distance between baselines.</param>
public readonly record struct TextStyle(
    FontFace Face,
    float Size,
    Vector2 Box,
    TextAlignment Alignment = TextAlignment.UpperLeft,
    bool WordWrap = true,
    TextOverflow Overflow = TextOverflow.Overflow,
    float LineSpacing = 1f);

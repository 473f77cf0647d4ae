using System.Text.Json.Serialization;
using SkiaSharp;

namespace ContentForge.Levels;

/// <summary>
/// One difference of a level, in picture pixels with the centre measured from the top-left corner and y
/// growing downward: a circle (border type 1, radius) or a rectangle (border type 2, width and height).
/// Every difference carries a radius, because the hint ring reads it whatever the border type.
/// </summary>
internal sealed class DiffArea
{
    public const int Circle = 1;
    public const int Rectangle = 2;

    [JsonPropertyName("borderType")]
    public int BorderType { get; set; }

    [JsonPropertyName("radius")]
    public float Radius { get; set; }

    [JsonPropertyName("width")]
    public float Width { get; set; }

    [JsonPropertyName("height")]
    public float Height { get; set; }

    [JsonPropertyName("x")]
    public float X { get; set; }

    [JsonPropertyName("y")]
    public float Y { get; set; }

    /// <summary>The size the board lays the area out with: 2r × 2r for a circle, width × height for a rectangle.</summary>
    [JsonIgnore]
    public SKSize Size => BorderType switch
    {
        Circle => new SKSize(2 * Radius, 2 * Radius),
        Rectangle => new SKSize(Width, Height),
        _ => SKSize.Empty,
    };

    [JsonIgnore]
    public SKRect Bounds => SKRect.Create(X - Size.Width / 2, Y - Size.Height / 2, Size.Width, Size.Height);

    /// <summary>Whether a pixel centre lies inside the area grown by a margin on every side.</summary>
    public bool Contains(float px, float py, float margin = 0)
    {
        if (BorderType == Circle)
        {
            var dx = px - X;
            var dy = py - Y;
            var r = Radius + margin;
            return dx * dx + dy * dy <= r * r;
        }

        return MathF.Abs(px - X) <= Width / 2 + margin && MathF.Abs(py - Y) <= Height / 2 + margin;
    }

    public static DiffArea CircleAt(float x, float y, float radius) =>
        new() { BorderType = Circle, X = x, Y = y, Radius = radius };

    public static DiffArea RectangleAt(float x, float y, float width, float height) =>
        new() { BorderType = Rectangle, X = x, Y = y, Width = width, Height = height, Radius = MathF.Max(width, height) / 2 };

    public override string ToString() => BorderType switch
    {
        Circle => $"circle at ({X:0}, {Y:0}) r {Radius:0}",
        Rectangle => $"rectangle at ({X:0}, {Y:0}) {Width:0} × {Height:0}",
        _ => $"border type {BorderType} at ({X:0}, {Y:0})",
    };
}

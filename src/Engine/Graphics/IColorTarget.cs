namespace DoubleTake.Engine.Graphics;

/// <summary>Something with a colour that tweens and animation tracks can drive (an image's tint, a text's colour).</summary>
public interface IColorTarget
{
    /// <summary>The colour.</summary>
    Color Color { get; set; }
}

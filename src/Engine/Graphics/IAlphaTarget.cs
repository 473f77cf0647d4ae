namespace DoubleTake.Engine.Graphics;

/// <summary>Something with an opacity from 0 to 1 that tweens and animation tracks can drive (an image, a transparency group).</summary>
public interface IAlphaTarget
{
    /// <summary>The opacity, from 0 (invisible) to 1.</summary>
    float Alpha { get; set; }
}

namespace ContentForge.Sprites;

/// <summary>Nine-slice borders of a sprite in pixels: the edges that keep their size when it stretches.</summary>
internal sealed record SliceBorder(int Left, int Top, int Right, int Bottom)
{
    public static readonly SliceBorder None = new(0, 0, 0, 0);

    public static SliceBorder All(int size) => new(size, size, size, size);
}

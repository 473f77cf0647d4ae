namespace ContentForge.Scenes;

/// <summary>What a backdrop is drawn for: the picture's size and its grade.</summary>
internal sealed record Stage(int Width, int Height, Look Look)
{
    public float W => Width;

    public float H => Height;
}

namespace DoubleTake.Engine.Content;

/// <summary>
/// The sidecar <c>Sprites/sprites.json</c>: per sprite name, its size, nine-slice borders in pixels and pivot as
/// fractions of its size measured from the top-left corner.
/// </summary>
internal sealed class SpriteSheetFile
{
    public Dictionary<string, Entry?> Sprites { get; set; } = [];

    internal sealed class Entry
    {
        public int Width { get; set; }

        public int Height { get; set; }

        public Edges? Border { get; set; }

        public Point? Pivot { get; set; }
    }

    internal sealed class Edges
    {
        public float Left { get; set; }

        public float Top { get; set; }

        public float Right { get; set; }

        public float Bottom { get; set; }
    }

    internal sealed class Point
    {
        public float X { get; set; } = 0.5f;

        public float Y { get; set; } = 0.5f;
    }
}

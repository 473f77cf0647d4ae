using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;

/// <summary>An ordered list of pictures for a label drawn from pictures: picture k shows the number k.</summary>
public class Sprites : Component
{
    public List<Sprite?> sprites = [];
}

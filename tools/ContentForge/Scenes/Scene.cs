using ContentForge.Art;

namespace ContentForge.Scenes;

/// <summary>A picture before it is drawn: a background and the objects in front of it, back to front.</summary>
internal sealed record Scene(int Width, int Height, Theme Theme, ulong BackgroundSeed, IReadOnlyList<Prop> Props)
{
    public void Draw(Sketch s)
    {
        s.OutlineWidth = 3.5f;
        Theme.Background(s, new Rng(BackgroundSeed), Width, Height);
        DrawProps(s);
    }

    /// <summary>The objects alone: floating ones first, then standing ones from the back (higher up) to the front.</summary>
    public void DrawProps(Sketch s)
    {
        foreach (var prop in Props.Where(p => p.Size > 0).OrderBy(p => p.Kind.Grounded ? 1 : 0).ThenBy(p => p.Y))
        {
            if (prop.Kind.Grounded)
            {
                s.GroundShadow(prop.X, prop.Y, prop.Kind.Width * prop.Scale * 0.46f, Math.Max(3, prop.Size * 0.06f));
            }

            s.Within(prop.X, prop.Y, prop.Scale, prop.Mirror, () => prop.Kind.Paint(s, prop));
        }
    }
}

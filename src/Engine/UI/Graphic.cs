using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.UI;

/// <summary>
/// A UI element that draws into its rectangle and can be hit by pointers. Its colour multiplies what it draws;
/// a selectable widget's state tint (<see cref="StateTint"/>) multiplies on top, so animating the colour and
/// tinting a pressed button never fight.
/// </summary>
public abstract class Graphic : Component, IAlphaTarget, IColorTarget
{
    /// <summary>The colour, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Set by a selectable widget for its hover, pressed and disabled looks.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>Whether pointers hit it; a graphic that is only decoration should say no.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour's alpha, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The colour to draw with, after the state tint and the groups' alpha.</summary>
    protected Color DrawColor(float groupAlpha)
    {
        var color = Color * StateTint;
        return color.WithAlpha(color.A * groupAlpha);
    }

    /// <summary>Adds its quads to the frame. Called by the draw-list builder for active, enabled graphics only.</summary>
    protected internal abstract void Populate(in UiDrawContext context);

    /// <summary>Whether a point of its own space hits it; by default, anywhere in its rectangle.</summary>
    protected internal virtual bool HitTest(Vector2 localPoint) => Rect.LocalRect.Contains(localPoint);
}

using DoubleTake.Engine.Scene;

namespace DoubleTake.Game.Scenes;

/// <summary>
/// Keeps its object centred on the lower edge of another rectangle, just inside it, wherever its own parent goes:
/// a note that travels with a guide but must read as a caption of the board, never straddle the board's edge.
/// </summary>
public sealed class BottomEdgePin : Component
{
    /// <summary>The rectangle whose lower edge the object stands on.</summary>
    public RectTransform? edgeOf;

    /// <summary>The space between that edge and the object's own lower edge, in world units.</summary>
    public float inset;

    protected override void LateUpdate()
    {
        if (edgeOf is null)
        {
            return;
        }
        var target = edgeOf.WorldRect;
        var own = Rect.WorldRect;
        var pivot = Rect.WorldPosition;
        // The pivot keeps its place within the object's own rectangle.
        var dx = target.Center.X - own.Center.X;
        var dy = target.YMin + inset - own.YMin;
        Rect.WorldPosition = pivot with { X = pivot.X + dx, Y = pivot.Y + dy };
    }
}

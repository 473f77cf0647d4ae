using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

namespace DoubleTake.Game.Scenes;

/// <summary>
/// Keeps a bar at the top of the window when the window is taller than the 1080 × 1920 canvas, which then stands
/// letterboxed with room above it: the bar rises by that room, so that it stays as near the window's top edge as
/// the design puts it near the canvas's. In windows of the canvas's shape or wider it stays where it was built.
/// </summary>
public sealed class ScreenTopPin : Component
{
    private float _builtY;
    private Canvas? _canvas;

    protected override void Awake()
    {
        _builtY = Rect.AnchoredPosition.Y;
        _canvas = Owner.GetComponentInParent<Canvas>(includeInactive: true);
    }

    protected override void LateUpdate()
    {
        if (_canvas is not { } canvas)
        {
            return;
        }
        var room = MathF.Max(0f, canvas.SafeRect.YMax - canvas.ReferenceSize.Y);
        Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = _builtY + room };
    }
}

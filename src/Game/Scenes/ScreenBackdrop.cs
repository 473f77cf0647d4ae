using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

namespace DoubleTake.Game.Scenes;

/// <summary>
/// Keeps a screen's background picture covering the whole window as one picture, in its own shape. It is given
/// the place the portrait screen has for it on the 1080 × 1920 canvas (its height there, standing on or centred
/// in the canvas); it takes the width its picture's shape gives that height, about its pivot, so that a picture
/// drawn wider than the portrait column shows its sides in a wide window. When the window still reaches past it,
/// it grows about its pivot and then moves, no more than it must, until no part of the window is left uncovered.
/// With <see cref="skyAbove"/> the sky colour behind it may show above its top edge, so it need not reach the
/// window's top. The change is applied to its built place, so a picture inside a half of the loading mask still
/// slides with its half.
/// </summary>
public sealed class ScreenBackdrop : Component
{
    /// <summary>A sky of the picture's top colour lies behind it: the window above the picture's top is left to that.</summary>
    public bool skyAbove;

    private Rectangle _design;
    private Vector2 _builtPosition;
    private Canvas? _canvas;

    /// <summary>Where the backdrop stands now, in canvas units (when what holds it is at rest).</summary>
    public Rectangle placed { get; private set; }

    /// <summary>
    /// Makes <paramref name="picture"/>, whose place on the portrait screen is <paramref name="design"/> (canvas
    /// units) while what holds it is at rest, cover the window.
    /// </summary>
    public static ScreenBackdrop On(SceneObject picture, Rectangle design, bool skyAbove = false)
    {
        var backdrop = picture.AddComponent<ScreenBackdrop>();
        backdrop.skyAbove = skyAbove;
        backdrop._builtPosition = picture.Rect.AnchoredPosition;
        backdrop._design = design;
        backdrop.placed = design;
        return backdrop;
    }

    protected override void OnEnable()
    {
        _canvas = Owner.GetComponentInParent<Canvas>(includeInactive: true);
        if (_canvas is not null)
        {
            _canvas.Refitted += OnRefitted;
        }
        Cover();
    }

    protected override void OnDisable()
    {
        if (_canvas is not null)
        {
            _canvas.Refitted -= OnRefitted;
            _canvas = null;
        }
    }

    private void OnRefitted(Canvas canvas) => Cover();

    private void Cover()
    {
        if (_canvas is not { } canvas || _design.Height <= 0)
        {
            return;
        }
        var pivot = Rect.Pivot;
        var size = Picture(_design.Size);
        var anchor = _design.Min + (_design.Size * pivot);
        var picture = new Rectangle(anchor.X - (size.X * pivot.X), anchor.Y - (size.Y * pivot.Y), size.X, size.Y);
        var window = canvas.VisibleRect;
        var need = skyAbove ? window with { Height = MathF.Max(0f, MathF.Min(window.YMax, picture.YMax) - window.Y) } : window;

        var scale = MathF.Max(1f, MathF.Max(need.Width / picture.Width, need.Height / picture.Height));
        var grown = picture.Size * scale;
        var min = anchor - (grown * pivot);
        min = new Vector2(Within(min.X, grown.X, need.XMin, need.XMax), Within(min.Y, grown.Y, need.YMin, need.YMax));
        placed = new Rectangle(min.X, min.Y, grown.X, grown.Y);
        Rect.SizeDelta = grown;
        Rect.AnchoredPosition = _builtPosition + (min + (grown * pivot) - anchor);
    }

    // The built height with the width the picture's own shape gives it; a picture without one keeps the built size.
    private Vector2 Picture(Vector2 built) =>
        Owner.GetComponent<Image>()?.Sprite is { Size: { X: > 0, Y: > 0 } pixels }
            ? new Vector2(built.Y * pixels.X / pixels.Y, built.Y)
            : built;

    // The least move that keeps [start, start + length] over [from, to] (a span too short for it stays put at from).
    private static float Within(float start, float length, float from, float to)
    {
        if (start > from)
        {
            start = from;
        }
        if (start + length < to)
        {
            start = to - length;
        }
        return start;
    }
}

using System.Numerics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.UI;

/// <summary>
/// The root of a UI tree: a rectangle of <see cref="ReferenceSize"/> canvas units (1080 × 1920 by default)
/// letterboxed into the screen, <see cref="ScaleFactor"/> screen pixels per unit. Put it on a root object; its
/// rectangle is set to the reference size with its lower-left corner at the world origin. Canvases with a higher
/// <see cref="SortOrder"/> draw above and receive pointers first. The screen around the reference rectangle is
/// still drawn: <see cref="VisibleRect"/> and <see cref="SafeRect"/> say, in canvas units, how far a layout or a
/// background may reach. This is the one place where screen pixels and canvas units meet.
/// </summary>
public sealed class Canvas : Component, IScreenSpace
{
    private Vector2 _referenceSize = Letterbox.ReferenceCanvas;
    private bool _awake;

    /// <summary>The size of the canvas in its own units.</summary>
    public Vector2 ReferenceSize
    {
        get => _referenceSize;
        set
        {
            _referenceSize = value;
            ShapeRect();
        }
    }

    /// <summary>Drawing order among canvases; higher is drawn later, above.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The screen position of the canvas's lower-left corner, in pixels.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>The screen size the canvas was last fitted to.</summary>
    public Vector2 ScreenSize { get; private set; } = Letterbox.ReferenceCanvas;

    /// <summary>The whole screen in canvas units, as last fitted: the reference rectangle and the bars beside it.</summary>
    public Rectangle VisibleRect { get; private set; } = new(0, 0, Letterbox.ReferenceCanvas.X, Letterbox.ReferenceCanvas.Y);

    /// <summary>The part of the screen no notch or system bar covers, in canvas units, as last fitted.</summary>
    public Rectangle SafeRect { get; private set; } = new(0, 0, Letterbox.ReferenceCanvas.X, Letterbox.ReferenceCanvas.Y);

    /// <summary>From canvas units to screen pixels.</summary>
    public Matrix3x2 ToScreen => Matrix3x2.CreateScale(ScaleFactor) * Matrix3x2.CreateTranslation(Offset);

    /// <summary>
    /// Raised, during the fit, when a fit changed the scale, the offset or the safe rectangle: layouts that reach
    /// beyond the reference rectangle lay themselves out again here, before the frame is drawn.
    /// </summary>
    public event Action<Canvas>? Refitted;

    /// <summary>Letterboxes the canvas into a screen of <paramref name="screenSize"/> pixels with no unsafe bands.</summary>
    public void FitTo(Vector2 screenSize) => FitTo(screenSize, new Rectangle(0, 0, screenSize.X, screenSize.Y));

    /// <summary>Letterboxes the canvas into a screen of <paramref name="screenSize"/> pixels whose safe part is <paramref name="safeArea"/>.</summary>
    public void FitTo(Vector2 screenSize, Rectangle safeArea)
    {
        var letterbox = Letterbox.Fit(_referenceSize, screenSize);
        var scale = letterbox.Scale > 0 ? letterbox.Scale : 1f;
        var fitted = letterbox with { Scale = scale };
        var visible = fitted.VisibleCanvas;
        var safe = fitted.ScreenToCanvas(safeArea);
        var changed = scale != ScaleFactor || letterbox.Offset != Offset || safe != SafeRect || visible != VisibleRect;
        ScaleFactor = scale;
        Offset = letterbox.Offset;
        ScreenSize = screenSize;
        VisibleRect = visible;
        SafeRect = safe;
        if (changed)
        {
            Refitted?.Invoke(this);
        }
    }

    /// <inheritdoc />
    public Vector2 ScreenToWorld(Vector2 screenPoint) => (screenPoint - Offset) / ScaleFactor;

    /// <inheritdoc />
    public Vector2 WorldToScreen(Vector2 worldPoint) => (worldPoint * ScaleFactor) + Offset;

    /// <inheritdoc />
    protected override void Awake()
    {
        _awake = true;
        ShapeRect();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (World is { } world)
        {
            UiWorld.Of(world).Add(this);
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (World is { } world)
        {
            UiWorld.Of(world).Remove(this);
        }
    }

    private void ShapeRect()
    {
        if (!_awake)
        {
            return;
        }
        var rect = Rect;
        rect.Anchor = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = _referenceSize;
        rect.AnchoredPosition = Vector2.Zero;
    }
}

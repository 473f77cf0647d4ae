using System.Numerics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.UI;

/// <summary>
/// The root of a UI tree: a rectangle of <see cref="ReferenceSize"/> canvas units (1080 × 1920 by default)
/// letterboxed into the screen, <see cref="ScaleFactor"/> screen pixels per unit. Put it on a root object; its
/// rectangle is set to the reference size with its lower-left corner at the world origin. Canvases with a higher
/// <see cref="SortOrder"/> draw above and receive pointers first.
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

    /// <summary>From canvas units to screen pixels.</summary>
    public Matrix3x2 ToScreen => Matrix3x2.CreateScale(ScaleFactor) * Matrix3x2.CreateTranslation(Offset);

    /// <summary>Letterboxes the canvas into a screen of <paramref name="screenSize"/> pixels.</summary>
    public void FitTo(Vector2 screenSize)
    {
        var letterbox = Letterbox.Fit(_referenceSize, screenSize);
        ScaleFactor = letterbox.Scale > 0 ? letterbox.Scale : 1f;
        Offset = letterbox.Offset;
        ScreenSize = screenSize;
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

using System.Numerics;

using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Rendering;

/// <summary>
/// Fits a reference canvas into a screen with its aspect kept: the canvas is scaled by <see cref="Scale"/>
/// and centred, and bars fill the rest. Screen and canvas points both have their origin at the lower left, y up.
/// </summary>
public readonly record struct Letterbox(Vector2 ReferenceSize, Vector2 ScreenSize, float Scale, Vector2 Offset)
{
    /// <summary>The reference canvas of the game: 1080 × 1920 units, portrait.</summary>
    public static readonly Vector2 ReferenceCanvas = new(1080f, 1920f);

    /// <summary>The largest scale at which the reference canvas fits the screen, centred.</summary>
    public static Letterbox Fit(Vector2 referenceSize, Vector2 screenSize)
    {
        if (referenceSize.X <= 0 || referenceSize.Y <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(referenceSize), referenceSize, "The reference size must be positive.");
        }
        var scale = MathF.Max(0f, MathF.Min(screenSize.X / referenceSize.X, screenSize.Y / referenceSize.Y));
        var offset = (screenSize - (referenceSize * scale)) * 0.5f;
        return new Letterbox(referenceSize, screenSize, scale, new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y)));
    }

    /// <summary>The part of the screen the canvas covers, in screen pixels.</summary>
    public Rectangle Viewport => new(Offset.X, Offset.Y, ReferenceSize.X * Scale, ReferenceSize.Y * Scale);

    /// <summary>A screen point in canvas units; points on the bars fall outside the canvas.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => Scale > 0 ? (screen - Offset) / Scale : Vector2.Zero;

    /// <summary>A canvas point in screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => (canvas * Scale) + Offset;

    /// <summary>A rectangle of the screen in canvas units.</summary>
    public Rectangle ScreenToCanvas(Rectangle screen) => Rectangle.FromMinMax(ScreenToCanvas(screen.Min), ScreenToCanvas(screen.Max));

    /// <summary>The whole screen in canvas units: the canvas and the bars beside it, where a layout may reach.</summary>
    public Rectangle VisibleCanvas => ScreenToCanvas(new Rectangle(0, 0, ScreenSize.X, ScreenSize.Y));
}

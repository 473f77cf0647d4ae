using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

/// <summary>
/// Fits the canvas on its object to the screen: the factor is 1 on a screen of the reference size, otherwise the
/// smaller of the two ratios, so that the whole reference layout shows, touching two opposite edges. The canvas
/// letterboxes by exactly that factor, so the fit goes through the canvas and is never applied a second time on top
/// of it; it is taken again whenever the window changes size.
/// </summary>
public class CanvasScreenAutoFix : Component
{
    public float m_dependWidth = 1080f;
    public float m_dependHeight = 1920f;
    public float m_scaleRatio = 1f;

    private Vector2 m_fittedScreen;

    public float dependWidth => m_dependWidth;

    public float dependHeight => m_dependHeight;

    /// <summary>Screen pixels per unit of the reference layout.</summary>
    public float canvasScaleRatio => m_scaleRatio;

    /// <summary>The factor of the screen as it is now, set on the canvas.</summary>
    public void ResizeCanvas()
    {
        if (World is not { } world)
        {
            return;
        }
        var screen = new Vector2(world.Screen.Width, world.Screen.Height);
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.ReferenceSize = new Vector2(m_dependWidth, m_dependHeight);
            canvas.FitTo(screen, world.Screen.SafeArea);
            m_scaleRatio = canvas.ScaleFactor;
        }
        m_fittedScreen = screen;
    }

    protected override void Awake() => ResizeCanvas();

    protected override void LateUpdate()
    {
        if (World is { } world && m_fittedScreen != new Vector2(world.Screen.Width, world.Screen.Height))
        {
            ResizeCanvas();
        }
    }
}

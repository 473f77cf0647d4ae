using System.Numerics;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

namespace Quarnet;

/// <summary>
/// The on-screen log box of the ad test panel: <see cref="logWidth"/> by <see cref="logHeight"/> pixels at the right
/// edge of the screen, from the top of its safe area (250 by 300 on a small screen), with the panel's buttons and,
/// below them, the latest lines of the ad log. A box too short for its buttons grows down to hold them and a few lines.
/// </summary>
public sealed class ADGUILogUtils : Component, ILogSink
{
    public const int MARGIN = 10;
    public const int BUTTON_FONT = 25;
    public const int TEXT_FONT = 20;
    private const int KEPT_LINES = 14;
    private const int TEXT_ROOM = 140;

    public int logWidth = 400;
    public int logHeight = 600;

    /// <summary>The panel's buttons, top to bottom, and the text area under them.</summary>
    public List<SceneObject> buttons = [];
    public Label? text;

    private readonly Queue<string> m_lines = new();
    private readonly Lock m_gate = new();
    private IDisposable? m_sink;

    public void Write(LogLevel level, string message)
    {
        if (!message.StartsWith("AdSample", StringComparison.Ordinal) && !message.StartsWith("simulated ad", StringComparison.Ordinal))
        {
            return;
        }
        lock (m_gate)
        {
            m_lines.Enqueue(message);
            while (m_lines.Count > KEPT_LINES)
            {
                m_lines.Dequeue();
            }
        }
    }

    protected override void Start()
    {
        var screen = World!.Screen;
        if (screen.Width <= 720 || screen.Height <= 960)
        {
            logWidth = 250;
            logHeight = 300;
        }
    }

    protected override void OnEnable() => m_sink = Log.Attach(this);

    protected override void OnDisable()
    {
        m_sink?.Dispose();
        m_sink = null;
    }

    protected override void LateUpdate()
    {
        if (Owner.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return;
        }
        var screen = World!.Screen;
        var fit = Letterbox.Fit(canvas.ReferenceSize, new Vector2(screen.Width, screen.Height));
        if (fit.Scale <= 0)
        {
            return;
        }
        // The box in screen pixels, then in canvas units.
        var buttonHeight = screen.Width < 720 && screen.Height < 960 ? 40 : 90;
        var height = Math.Max(logHeight, (buttons.Count * buttonHeight) + MARGIN + TEXT_ROOM);
        var top = screen.SafeArea.YMax;
        var corner = fit.ScreenToCanvas(new Vector2(screen.Width - logWidth, top - height));
        Rect.Anchor = Vector2.Zero;
        Rect.Pivot = Vector2.Zero;
        Rect.AnchoredPosition = corner;
        Rect.SizeDelta = new Vector2(logWidth, height) / fit.Scale;
        var y = height - MARGIN;
        foreach (var button in buttons)
        {
            y -= buttonHeight;
            Place(button.Rect, new Vector2(MARGIN, y), new Vector2(logWidth - (2 * MARGIN), buttonHeight - MARGIN), fit.Scale);
            if (button.GetComponentInChildren<Label>() is { } caption)
            {
                caption.FontSize = BUTTON_FONT / fit.Scale;
            }
        }
        if (text is not null)
        {
            Place(text.Rect, new Vector2(MARGIN, MARGIN), new Vector2(logWidth - (2 * MARGIN), Math.Max(0, y - (2 * MARGIN))), fit.Scale);
            text.FontSize = TEXT_FONT / fit.Scale;
            lock (m_gate)
            {
                text.Text = string.Join("\n", m_lines);
            }
        }
    }

    private static void Place(RectTransform rect, Vector2 pixels, Vector2 size, float scale)
    {
        rect.Anchor = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = pixels / scale;
        rect.SizeDelta = size / scale;
    }
}

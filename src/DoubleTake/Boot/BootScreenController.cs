using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

namespace DoubleTake.Boot;

/// <summary>Fills the boot screen's progress bar over about a second, answers the play button, and quits on Esc.</summary>
public sealed class BootScreenController : Component
{
    /// <summary>Seconds the progress bar takes to fill.</summary>
    public const float FillSeconds = 1f;

    /// <summary>The caption shown once the button has been clicked.</summary>
    public const string ClickedCaption = "The first level is on its way!";

    private double _started = -1;

    public Slider? Progress { get; set; }

    public Label? Caption { get; set; }

    public Button? PlayButton { get; set; }

    public Label? PlayLabel { get; set; }

    /// <summary>The input to read Esc from.</summary>
    public RawInput? Input { get; set; }

    /// <summary>Called when the player presses Esc.</summary>
    public Action? Quit { get; set; }

    /// <summary>How often the button was clicked.</summary>
    public int Clicks { get; private set; }

    /// <inheritdoc />
    protected override void Start()
    {
        _started = Time.UnscaledTime;
        if (PlayButton is { } button)
        {
            button.Clicked += OnPlay;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input?.GetKeyDown(Key.Escape) == true)
        {
            Quit?.Invoke();
        }
        if (Progress is { } progress)
        {
            progress.Value = (float)((Time.UnscaledTime - _started) / FillSeconds);
            if (progress.Value >= 1f && Clicks == 0 && Caption is { } caption)
            {
                caption.Text = "Ready when you are";
            }
        }
    }

    private void OnPlay()
    {
        Clicks++;
        if (PlayLabel is { } label)
        {
            label.Text = "Soon!";
        }
        if (Caption is { } caption)
        {
            caption.Text = ClickedCaption;
        }
    }
}

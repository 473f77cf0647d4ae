using DoubleTake.Engine.Audio;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Storage;
using DoubleTake.Engine.UI;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// Runs the game loop in the desktop window: raylib's input into the raw input, the UI event system before the
/// updates, the UI drawn by raylib after them, and sound on raylib's audio device (<see cref="Audio"/>, silent when
/// no device opens). F11 toggles fullscreen, F12 saves a screenshot into <see cref="ScreenshotFolder"/>. Frames are
/// capped at the display's refresh, or lower when the game's target frame rate
/// (<see cref="Timing.GameClock.TargetFrameRate"/>) is lower; <see cref="WindowOptions.Uncapped"/> lifts the cap.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly DesktopWindow _window;
    private readonly RaylibRenderer _renderer;
    private readonly UiFrameRenderer _frameRenderer;
    private readonly RaylibInput _input = new();
    private readonly FramePacer _pacer;
    private string? _screenshotPath;
    private bool _screenshotByKey;
    private bool _screenshotFailed;
    private WindowPlacementKeeper? _placement;

    /// <summary>Opens the window and sets up a loop whose UI uses <paramref name="resources"/>.</summary>
    /// <exception cref="NoDisplayException">There is no display.</exception>
    public DesktopHost(WindowOptions options, UiResources resources)
    {
        _window = DesktopWindow.Open(options);
        _pacer = new FramePacer(TimeProvider.System, Thread.Sleep) { DisplayRate = _window.DisplayRefreshRate, Uncapped = options.Uncapped };
        _renderer = new RaylibRenderer();
        Audio = RaylibAudioBackend.Open();
        Loop = new GameLoop(TimeProvider.System);
        Loop.Bind();
        UiWorld.Of(Loop.World).Resources = resources;
        EventSystem = EventSystem.AttachTo(Loop.World, Loop.Input);
        _frameRenderer = new UiFrameRenderer(_renderer);
        _frameRenderer.Drawn += SaveScreenshotIfAsked;
        Loop.Renderer = _frameRenderer;
    }

    /// <summary>The game loop.</summary>
    public GameLoop Loop { get; }

    /// <summary>The UI event system of the loop's world.</summary>
    public EventSystem EventSystem { get; }

    /// <summary>The sound device, for the game's audio mixer; closed with the host.</summary>
    public IAudioBackend Audio { get; }

    /// <summary>The window.</summary>
    public DesktopWindow Window => _window;

    /// <summary>The most frames a second the window runs now (0: no cap).</summary>
    public int FrameRate => _pacer.Rate;

    /// <summary>Bytes of pixels sent to the GPU so far.</summary>
    public long UploadedBytes => _renderer.UploadedBytes;

    /// <summary>Whether a frame that would draw what the window already shows is skipped (on by default; off to time drawing).</summary>
    public bool ReuseUnchangedFrames
    {
        get => _renderer.ReuseUnchangedFrames;
        set => _renderer.ReuseUnchangedFrames = value;
    }

    /// <summary>The glyph atlases and textures alive, for diagnostics.</summary>
    public int TextureCount => _renderer.TextureCount;

    /// <summary>Where F12 saves screenshots; null turns F12 off.</summary>
    public string? ScreenshotFolder { get; set; }

    /// <summary>From now on keeps the window's size, position and fullscreen state in <paramref name="store"/> as they change.</summary>
    public void RememberPlacementIn(IPreferenceStore store) => _placement = new WindowPlacementKeeper(store);

    /// <summary>The colour of the letterbox bars.</summary>
    public Graphics.Color ClearColor
    {
        get => _frameRenderer.ClearColor;
        set => _frameRenderer.ClearColor = value;
    }

    /// <summary>Called each frame after the window's input has been copied into the raw input, so tests and tools can add to it.</summary>
    public event Action<RawInput>? InputRead;

    /// <summary>Raised after F12 saved a screenshot, with the file's path.</summary>
    public event Action<string>? ScreenshotTaken;

    /// <summary>Set by the game to end the loop after the current frame.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>Runs one frame.</summary>
    public void RunFrame()
    {
        _input.Feed(Loop.Input, _window);
        InputRead?.Invoke(Loop.Input);
        var size = _window.RenderSize;
        Loop.Screen = ScreenMetrics.Full((int)size.X, (int)size.Y);
        _window.BeginFrame();
        _placement?.Observe(_window.Placement);
        if (ScreenshotFolder is { } folder && Loop.Input.GetKeyDown(Key.F12))
        {
            RequestScreenshot(Path.Combine(folder, $"double-take-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
            _screenshotByKey = true;
        }
        _renderer.ForceDraw = _screenshotPath is not null;
        Loop.RunFrame();
        if (_renderer.Reused)
        {
            _window.EndUnchangedFrame();
        }
        else
        {
            _window.EndFrame();
        }
        // Taken after the frame so that a rate the game set in it paces the very next one.
        _pacer.Requested = Loop.Clock.TargetFrameRate;
        _pacer.EndFrame();
    }

    /// <summary>Runs frames until the window closes, the game quits, or <paramref name="frames"/> have run.</summary>
    /// <param name="frames">How many frames to run, or null for no limit.</param>
    /// <param name="screenshotPath">Saves the last of those frames here.</param>
    /// <returns>False when the screenshot asked for could not be written.</returns>
    public bool Run(int? frames = null, string? screenshotPath = null)
    {
        for (var frame = 1; !_window.CloseRequested && !QuitRequested; frame++)
        {
            var last = frames is { } limit && frame >= limit;
            if (last && screenshotPath is not null)
            {
                RequestScreenshot(screenshotPath);
            }
            RunFrame();
            if (last)
            {
                break;
            }
        }
        return !_screenshotFailed;
    }

    /// <summary>Saves the next frame drawn to <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path)
    {
        _screenshotPath = path;
        _screenshotByKey = false;
    }

    private void SaveScreenshotIfAsked()
    {
        if (_screenshotPath is not { } path)
        {
            return;
        }
        _screenshotPath = null;
        var byKey = _screenshotByKey;
        _screenshotByKey = false;
        if (!_window.SaveScreenshot(path))
        {
            _screenshotFailed = true;
            Log.Error($"The screenshot {path} could not be saved.");
        }
        else if (byKey)
        {
            ScreenshotTaken?.Invoke(path);
        }
    }

    public void Dispose()
    {
        _placement?.Flush();
        (Audio as IDisposable)?.Dispose();
        _renderer.Dispose();
        _window.Dispose();
    }
}

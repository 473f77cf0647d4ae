using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Timing;
using DoubleTake.Engine.Tweening;

namespace DoubleTake.Engine.Hosting;

/// <summary>
/// The game loop that every host runs. One frame: input becomes current, the clock moves on, scene operations and
/// component starts run, fixed-rate steps catch up with game time at 50 Hz (at most <see cref="GameClock.MaximumDeltaTime"/>
/// of it per frame), then the per-frame step, the late step, the draw, and the end of the frame.
/// </summary>
public sealed class GameLoop
{
    private double _fixedAccumulator;

    /// <summary>Creates a loop whose real time comes from <paramref name="time"/>.</summary>
    public GameLoop(TimeProvider time)
    {
        Clock = new GameClock(time);
        World = new World(Clock);
    }

    /// <summary>The clock of the game.</summary>
    public GameClock Clock { get; }

    /// <summary>Everything that runs.</summary>
    public World World { get; }

    /// <summary>The raw input, written by the host.</summary>
    public RawInput Input => World.Input;

    /// <summary>The screen, as the host last reported it.</summary>
    public ScreenMetrics Screen
    {
        get => World.Screen;
        set => World.Screen = value;
    }

    /// <summary>What draws each frame; null draws nothing.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>True while the application is paused (minimised, say).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True while the application has the input focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Binds this loop's world as the <see cref="ActiveWorld"/> of the current execution context, and with it the facades <see cref="Time"/> and <see cref="TweenRunner.Current"/>.</summary>
    public void Bind() => ActiveWorld.Bind(World);

    /// <summary>Runs one frame.</summary>
    public void RunFrame()
    {
        Input.Advance();
        World.BeginFrame();
        RunFixedSteps();
        World.Update();
        World.LateUpdate();
        Renderer?.Draw(World);
        World.EndFrame();
    }

    /// <summary>Reports a pause or resume; components hear of it only when it changes.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            World.NotifyPause(paused);
        }
    }

    /// <summary>True once <see cref="Quit"/> has run.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Reports that the application is ending; components hear of it once, however often it is called.</summary>
    public void Quit()
    {
        if (!HasQuit)
        {
            HasQuit = true;
            World.NotifyQuit();
        }
    }

    /// <summary>Reports a gain or loss of focus; a loss releases every held key and pointer.</summary>
    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
        {
            return;
        }
        HasFocus = focused;
        if (!focused)
        {
            Input.ReleaseAll();
        }
        World.NotifyFocus(focused);
    }

    private void RunFixedSteps()
    {
        var step = (double)Clock.FixedDeltaTime;
        if (step <= 0)
        {
            return;
        }
        // Scaled delta is already cut at the maximum frame; the cap keeps a slow machine from falling ever further behind.
        _fixedAccumulator = Math.Min(_fixedAccumulator + Clock.DeltaTime, Clock.MaximumDeltaTime + step);
        while (_fixedAccumulator + 1e-9 >= step)
        {
            _fixedAccumulator -= step;
            World.FixedUpdate();
        }
    }
}

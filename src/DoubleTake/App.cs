using DoubleTake.Engine.Desktop;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Rendering;

namespace DoubleTake;

/// <summary>One run of the game in its desktop window.</summary>
public sealed class App(AppOptions options)
{
    /// <summary>Runs until the window closes (or the frames asked for have run); returns the process exit code.</summary>
    public int Run()
    {
        using var console = Log.Attach(new ConsoleLogSink());
        var dataFolder = DataFolder.Resolve(options.DataDir);
        using var fileSink = FileLogSink.TryOpen(dataFolder);
        using var file = fileSink is null ? null : Log.Attach(fileSink);
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return ExitCodes.NoDisplay;
        }

        using var window = DesktopWindow.Open(new WindowOptions(options.WindowWidth, options.WindowHeight));
        using var renderer = new RaylibRenderer();
        var drawList = new DrawList();
        var sky = Engine.Graphics.Color.FromHex("#7EC8F5");
        for (var frame = 1; !window.CloseRequested; frame++)
        {
            window.BeginFrame();
            drawList.Clear();
            renderer.Render(drawList, sky);
            var last = options.Frames is { } frames && frame >= frames;
            if (last && options.ScreenshotPath is { } path && !window.SaveScreenshot(path))
            {
                window.EndFrame();
                return ExitCodes.Failure;
            }
            window.EndFrame();
            if (last)
            {
                break;
            }
        }
        return ExitCodes.Success;
    }
}

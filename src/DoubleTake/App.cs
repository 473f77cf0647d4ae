/*
 * Takes one session from the data folder's lock to an exit code. Run attaches the log, locks the
 * folder, opens preferences and content, then either hands over to headless autoplay or opens a
 * window, registers the scenes and runs the frame loop. If another game holds the lock,
 * AlreadyRunning reports it and ends the run before the preferences are opened. The using
 * declarations set the shutdown order: they are disposed in reverse, so the window goes first and
 * the lock is released only after the preferences are closed.
 */
using DoubleTake.Engine.Audio;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Desktop;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Platform;
using DoubleTake.Engine.Storage;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Scenes;

namespace DoubleTake;

/// <summary>One run of the game in its desktop window.</summary>
public sealed class App(AppOptions options)
{
    /// <summary>Runs until the window closes (or the frames asked for have run); returns the process exit code.</summary>
    public int Run()
    {
        using var console = Log.Attach(new ConsoleLogSink());
        var dataFolder = PlayerDataFolder.Resolve(options.DataDir);
        using var instance = DataFolderLock.TryAcquire(dataFolder, out var unguarded);
        // A null lock has two meanings: held by another game (stop here), or impossible to take in
        // this folder (unguarded, so play on with a warning).
        if (instance is null && !unguarded)
        {
            return AlreadyRunning(dataFolder);
        }
        using var fileSink = FileLogSink.TryOpen(dataFolder);
        using var file = fileSink is null ? null : Log.Attach(fileSink);
        // Logged only now, after the file sink is attached, so that the warning reaches the log
        // file as well as the console.
        if (unguarded)
        {
            Log.Warning("The data folder cannot hold its instance lock; a second game on it would not be stopped.");
        }
        var contentFolder = InstalledContentFolder.Resolve(options.ContentDir);
        var preferences = PreferenceStoreFile.OpenInFolder(dataFolder);
        // The store interface need not be disposable; when the cast gives null, using does
        // nothing.
        using var closePreferences = preferences as IDisposable;
        using var addressables = new AddressableLoader(
            ContentRoots.Create(contentFolder, PlayerDataFolder.DownloadCache(dataFolder), Environment.GetEnvironmentVariable));
        // A function rather than a value, because the audio backend is known only later: the
        // window's host supplies one, the headless run a silent one.
        GamePlatform Platform(IAudioBackend audio) => new(dataFolder, contentFolder, preferences, TimeProvider.System, addressables)
        {
            application = ApplicationInfo.FromAssembly(typeof(App).Assembly, ""),
            audio = new AudioMixer(audio, contentFolder),
            adsOff = options.NoAds,
        };
        // Decided before the display check, so autoplay can run on a machine without a display.
        if (options.Headless)
        {
            return AutoplayRunner.RunHeadless(options, Platform);
        }
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return ExitCodes.NoDisplay;
        }

        using var resources = new UiResources(new FontLibrary(Path.Combine(contentFolder, "Fonts"))) { Sprites = new SpriteLibrary(contentFolder) };
        using var host = new DesktopHost(Window(preferences), resources)
        {
            ScreenshotFolder = Path.Combine(dataFolder, "screenshots"),
            ClearColor = Color.FromHex("#5FA9D6"),
        };
        host.RememberPlacementIn(preferences);
        GameScenes.Register(host.Loop.World, Platform(host.Audio));
        host.ScreenshotTaken += path => DesktopNotices.ScreenshotSaved(host.Loop.World, path);
        var player = options.Autoplay is { } levels ? AutoplayRunner.Attach(host, levels, options.Seed) : null;
        if (options.UntilInteractive)
        {
            // The |= keeps a quit request made by another handler, such as autoplay's; a plain
            // assignment would clear it on frames where the screen is not yet interactive.
            host.InputRead += _ => host.QuitRequested |= FirstScreen.IsInteractive(host.Loop.World);
        }
        host.Loop.World.LoadSceneAsync(GameScenes.START);
        var ran = host.Run(options.Frames, options.ScreenshotPath);
        host.Loop.Quit();
        // Without autoplay the player is null, the comparison is false, and only the host's result
        // counts.
        if (!ran || player?.stuck == true)
        {
            return ExitCodes.Failure;
        }
        return ExitCodes.Success;
    }

    // Said in the terminal and, when there is a display to say it on, in a window of its own until it is closed.
    private int AlreadyRunning(string dataFolder)
    {
        const string Title = "Double Take is already running";
        var message = $"Another Double Take is playing from the data folder \"{dataFolder}\". Two games on one save would undo each other's progress.";
        const string Advice = "Close the other game first, or start this one with --data-dir and another folder.";
        // Written before any window is tried, so a headless run still says why it ended.
        Console.Error.WriteLine($"{Title}. {message} {Advice}");
        if (options.Headless || !DisplayCheck.HasDisplay())
        {
            return ExitCodes.AlreadyRunning;
        }
        var contentFolder = InstalledContentFolder.Resolve(options.ContentDir);
        using var resources = new UiResources(new FontLibrary(Path.Combine(contentFolder, "Fonts")));
        using var host = new DesktopHost(options.Window is var (width, height) ? new WindowOptions(width, height) : new WindowOptions(), resources) { ClearColor = Color.FromHex("#7EC8F5") };
        DataErrorScreen.Show(host.Loop.World, Title, message, Advice);
        host.Run(options.Frames, options.ScreenshotPath);
        host.Loop.Quit();
        return ExitCodes.AlreadyRunning;
    }

    // A size asked for on the command line wins; otherwise the window opens as it was left, or at the default size.
    private WindowOptions Window(IPreferenceStore preferences)
    {
        var window = new WindowOptions(Uncapped: options.Uncapped);
        if (options.Window is var (width, height))
        {
            return window with { Width = width, Height = height };
        }
        // The remembered placement is applied on top of the window built above, which already
        // carries the Uncapped choice.
        return WindowPlacement.Read(preferences) is { } placement ? window.At(placement) : window;
    }
}

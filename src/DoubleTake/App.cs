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
        using var fileSink = FileLogSink.TryOpen(dataFolder);
        using var file = fileSink is null ? null : Log.Attach(fileSink);
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return ExitCodes.NoDisplay;
        }

        var contentFolder = InstalledContentFolder.Resolve(options.ContentDir);
        using var resources = new UiResources(new FontLibrary(Path.Combine(contentFolder, "Fonts"))) { Sprites = new SpriteLibrary(contentFolder) };
        using var host = new DesktopHost(new WindowOptions(options.WindowWidth, options.WindowHeight), resources)
        {
            ScreenshotFolder = Path.Combine(dataFolder, "screenshots"),
            ClearColor = Color.FromHex("#5FA9D6"),
        };
        var preferences = PreferenceStoreFile.OpenInFolder(dataFolder);
        using var closePreferences = preferences as IDisposable;
        using var addressables = new AddressableLoader(
            ContentRoots.Create(contentFolder, PlayerDataFolder.DownloadCache(dataFolder), Environment.GetEnvironmentVariable));
        GameScenes.Register(host.Loop.World, new GamePlatform(dataFolder, contentFolder, preferences, TimeProvider.System, addressables)
        {
            application = ApplicationInfo.FromAssembly(typeof(App).Assembly, ""),
            audio = new AudioMixer(host.Audio, contentFolder),
        });
        host.Loop.World.LoadSceneAsync(GameScenes.START);
        if (!host.Run(options.Frames, options.ScreenshotPath))
        {
            return ExitCodes.Failure;
        }
        return ExitCodes.Success;
    }
}

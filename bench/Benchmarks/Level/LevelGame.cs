using DoubleTake.Engine.Audio;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Desktop;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Storage;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Scenes;
using RealTimeData;

namespace DoubleTake.Benchmarks.Level;

/// <summary>The whole game on the generated content, for a returning player on main level <see cref="LEVEL"/>.</summary>
internal static class LevelGame
{
    public const int LEVEL = 3;

    /// <summary>Registers the game's scenes in <paramref name="world"/> and loads the start scene; frames must run to start it.</summary>
    public static AddressableLoader Start(World world, RawInput input, IAudioBackend audio, bool attachEvents)
    {
        var store = new MemoryPreferenceStore();
        RecordStore.Save(store, DataCenter.KEY_LEVEL_DATA, new LevelData { curMainLevelIndex = LEVEL });
        store.SetInt(GameController.FIRST_OPEN_KEY, 1);
        var content = RepositoryFolder.GeneratedContent;
        var data = Directory.CreateTempSubdirectory("dt-bench-").FullName;
        var addressables = new AddressableLoader(new LocalContentRoot(content));
        if (attachEvents)
        {
            EventSystem.AttachTo(world, input);
        }
        GameScenes.Register(world, new GamePlatform(data, content, store, TimeProvider.System, addressables)
        {
            audio = new AudioMixer(audio, content),
        });
        world.LoadSceneAsync(GameScenes.START);
        return addressables;
    }

    /// <summary>An uncapped 540 × 960 window on the generated content's fonts and sprites; it needs a display.</summary>
    public static (DesktopHost Host, UiResources Resources) OpenWindow()
    {
        var content = RepositoryFolder.GeneratedContent;
        var resources = new UiResources(new FontLibrary(Path.Combine(content, "Fonts"))) { Sprites = new SpriteLibrary(content) };
        return (new DesktopHost(new WindowOptions(540, 960, Uncapped: true), resources), resources);
    }

    /// <summary>The game on a headless host, up to its home screen.</summary>
    public static (HeadlessHost Host, GameController Game, AddressableLoader Addressables) StartHeadless()
    {
        var host = new HeadlessHost();
        var addressables = Start(host.World, host.Input, new SilentAudioBackend(), attachEvents: true);
        host.StepUntil(() => Ready(host.World) is not null, maxFrames: 1_000_000);
        return (host, Ready(host.World)!, addressables);
    }

    /// <summary>The game controller once the home screen is up.</summary>
    public static GameController? Ready(World world) =>
        world.FindObjectOfType<GameController>() is { m_mainPanel.isShown: true, enteringLevel: false } game ? game : null;

    /// <summary>The level is laid out and uncovered.</summary>
    public static bool InPlay(GameController game) =>
        game.m_levelPanel.curAssetData is not null && !game.enteringLevel && !game.m_loadingPanel.isShown;
}

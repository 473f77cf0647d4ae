using System.Numerics;
using DoubleTake.Engine.Audio;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Desktop;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Storage;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Scenes;

namespace DoubleTake.Desktop.Tests;

/// <summary>
/// The whole game in a real 540 × 960 window, driven by a script: each step may move or press the mouse, turn the
/// wheel or press a key, and says how many frames to wait before the next. The window closes when the script ends.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("double-take-game-");
    private readonly UiResources _resources;
    private readonly AddressableLoader _addressables;
    private readonly bool _scriptedMouse;
    private Vector2 _pointer;
    private bool _down;
    private float _wheel;
    private Key? _key;

    /// <param name="store">The player's saves (a new player without one).</param>
    /// <param name="scriptedMouse">Whether the script moves and presses the mouse; false leaves it to the window system (xdotool).</param>
    public GameWindow(MemoryPreferenceStore? store = null, bool scriptedMouse = true)
    {
        _scriptedMouse = scriptedMouse;
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        _resources = new UiResources(new FontLibrary(Path.Combine(content, "Fonts"))) { Sprites = new SpriteLibrary(content) };
        // Every frame drawn: scripts wait a number of frames for the display's own input to arrive, and an
        // uncapped frame that is not drawn again would pass in a fraction of a millisecond.
        Host = new DesktopHost(new WindowOptions(540, 960, Uncapped: true), _resources) { ReuseUnchangedFrames = false };
        _addressables = new AddressableLoader(new LocalContentRoot(content));
        GameScenes.Register(Host.Loop.World, new GamePlatform(_data.FullName, content, store ?? new MemoryPreferenceStore(), TimeProvider.System, _addressables)
        {
            audio = new AudioMixer(Host.Audio, content),
            adsOff = true, // the ads have a window test of their own; these screens are shown without them
        });
    }

    public DesktopHost Host { get; }

    public World World => Host.Loop.World;

    public GameController? Game => World.FindObjectOfType<GameController>();

    public LevelPanel? Level => Game?.m_levelPanel;

    /// <summary>Starts the game and runs <paramref name="script"/> to its end (or for at most <paramref name="maxFrames"/> frames).</summary>
    public void Run(IEnumerable<int> script, int maxFrames = 6000)
    {
        using var steps = script.GetEnumerator();
        var wait = 1;
        Host.InputRead += input =>
        {
            if (_scriptedMouse)
            {
                input.SetPointer(RawInput.MousePointerId, _pointer, _down);
            }
            if (_wheel != 0)
            {
                input.AddWheel(new Vector2(0, _wheel));
                _wheel = 0;
            }
            if (_key is { } key)
            {
                input.SetKey(key, true);
                _key = null;
            }
            if (--wait > 0)
            {
                return;
            }
            if (!steps.MoveNext())
            {
                Host.QuitRequested = true;
                return;
            }
            wait = Math.Max(1, steps.Current);
        };
        World.LoadSceneAsync(GameScenes.START);
        Host.Run(maxFrames);
    }

    /// <summary>Where <paramref name="target"/>'s centre is on the screen.</summary>
    public Vector2 ScreenOf(SceneObject target) => target.Rect.ScreenSpace!.WorldToScreen(target.Rect.WorldCenter);

    /// <summary>Script steps: press and release at <paramref name="point"/>, then wait <paramref name="after"/> frames.</summary>
    public IEnumerable<int> Tap(Vector2 point, int after = 12)
    {
        _pointer = point;
        _down = true;
        yield return 2;
        _down = false;
        yield return after;
    }

    public IEnumerable<int> Tap(SceneObject target, int after = 12) => Tap(ScreenOf(target), after);

    /// <summary>Script steps: a drag from <paramref name="from"/> to <paramref name="to"/> over a few frames.</summary>
    public IEnumerable<int> Drag(Vector2 from, Vector2 to)
    {
        _pointer = from;
        _down = true;
        yield return 2;
        for (var i = 1; i <= 8; i++)
        {
            _pointer = Vector2.Lerp(from, to, i / 8f);
            yield return 1;
        }
        _down = false;
        yield return 10;
    }

    /// <summary>Script step: the wheel turns <paramref name="notches"/> over <paramref name="point"/>.</summary>
    public int Wheel(Vector2 point, float notches)
    {
        _pointer = point;
        _wheel = notches;
        return 2;
    }

    /// <summary>Script step: a key goes down for a frame.</summary>
    public int Press(Key key)
    {
        _key = key;
        return 3;
    }

    /// <summary>Script steps: frames until <paramref name="condition"/> holds.</summary>
    public static IEnumerable<int> Until(Func<bool> condition)
    {
        while (!condition())
        {
            yield return 1;
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        _addressables.Dispose();
        _resources.Dispose();
        _data.Delete(recursive: true);
    }
}

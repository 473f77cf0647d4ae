using System.Numerics;
using DoubleTake.Engine.Input;
using Raylib_cs;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// Copies what raylib saw into the engine's raw input: the mouse as pointer 0 (left button), touch points as
/// pointers from 1, the wheel, and the keys the game knows. Positions become framebuffer pixels with y up.
/// Every press and release since the last frame is passed on in order before the state at the end of it, so a
/// click or a key tap that began and ended between two frames still reaches the game (the raw input latches it).
/// </summary>
internal sealed class RaylibInput
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys = BuildKeyMap();
    private static readonly Dictionary<KeyboardKey, Key> EngineKeys = Keys.ToDictionary(k => k.Raylib, k => k.Engine);
    private readonly Dictionary<int, Vector2> _touches = [];
    private readonly Dictionary<int, Vector2> _seen = [];

    public void Feed(RawInput input, DesktopWindow window)
    {
        var height = window.RenderSize.Y;
        var scale = window.PixelsPerUnit;
        Vector2 ToScreen(Vector2 p) => new(p.X * scale.X, height - (p.Y * scale.Y));

        var mouse = ToScreen(Raylib.GetMousePosition());
        foreach (var (button, down) in MouseButtonEvents.Drain())
        {
            switch ((Raylib_cs.MouseButton)button)
            {
                case Raylib_cs.MouseButton.Left:
                    input.SetPointer(RawInput.MousePointerId, mouse, down);
                    break;
                case Raylib_cs.MouseButton.Right:
                    input.SetMouseButton(Engine.Input.MouseButton.Right, down);
                    break;
                case Raylib_cs.MouseButton.Middle:
                    input.SetMouseButton(Engine.Input.MouseButton.Middle, down);
                    break;
            }
        }
        input.SetPointer(RawInput.MousePointerId, mouse, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        input.SetMouseButton(Engine.Input.MouseButton.Right, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        input.SetMouseButton(Engine.Input.MouseButton.Middle, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
        {
            input.AddWheel(wheel);
        }

        _seen.Clear();
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var id = Raylib.GetTouchPointId(i) + 1;
            var position = ToScreen(Raylib.GetTouchPosition(i));
            _seen[id] = position;
            input.SetPointer(id, position, down: true);
        }
        // A touch that is gone was lifted where it was last seen.
        foreach (var (id, position) in _touches)
        {
            if (!_seen.ContainsKey(id))
            {
                input.SetPointer(id, position, down: false);
            }
        }
        _touches.Clear();
        foreach (var (id, position) in _seen)
        {
            _touches[id] = position;
        }

        // Raylib queues every key press of the poll, also one whose release came in the same poll.
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (EngineKeys.TryGetValue(pressed, out var key))
            {
                input.SetKey(key, true);
            }
        }
        foreach (var (raylib, engine) in Keys)
        {
            input.SetKey(engine, Raylib.IsKeyDown(raylib));
        }
    }

    // Keys whose names match in both enumerations, plus those raylib names otherwise.
    private static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None && Enum.TryParse<KeyboardKey>(key.ToString(), out var raylib))
            {
                map.Add((raylib, key));
            }
        }
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        for (var d = 0; d < digits.Length; d++)
        {
            map.Add((Enum.Parse<KeyboardKey>(digits[d]), Key.D0 + d));
        }
        map.Add((KeyboardKey.KpAdd, Key.KeypadAdd));
        map.Add((KeyboardKey.KpSubtract, Key.KeypadSubtract));
        map.Add((KeyboardKey.Kp0, Key.Keypad0));
        return [.. map];
    }
}

using System.Numerics;
using DoubleTake.Engine.Input;
using Raylib_cs;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// Copies what raylib saw into the engine's raw input: the mouse as pointer 0 (left button), touch points as
/// pointers from 1, the wheel, and the keys the game knows. Positions become framebuffer pixels with y up.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys = BuildKeyMap();
    private readonly Dictionary<int, Vector2> _touches = [];
    private readonly Dictionary<int, Vector2> _seen = [];

    public void Feed(RawInput input, DesktopWindow window)
    {
        var height = window.RenderSize.Y;
        var scale = window.PixelsPerUnit;
        Vector2 ToScreen(Vector2 p) => new(p.X * scale.X, height - (p.Y * scale.Y));

        input.SetPointer(RawInput.MousePointerId, ToScreen(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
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

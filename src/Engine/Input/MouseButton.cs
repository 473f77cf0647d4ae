namespace DoubleTake.Engine.Input;

/// <summary>The mouse buttons; the left one is also pointer 0.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}

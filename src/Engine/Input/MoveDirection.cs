namespace DoubleTake.Engine.Input;

/// <summary>A navigation step between UI elements (the arrow keys).</summary>
public enum MoveDirection
{
    None,
    Left,
    Up,
    Right,
    Down,
}

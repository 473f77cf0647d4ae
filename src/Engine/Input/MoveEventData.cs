namespace DoubleTake.Engine.Input;

/// <summary>A navigation move sent to the selected element.</summary>
public sealed class MoveEventData(EventSystem eventSystem, MoveDirection direction) : EventData(eventSystem)
{
    public MoveDirection MoveDirection { get; } = direction;
}

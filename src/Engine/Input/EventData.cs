namespace DoubleTake.Engine.Input;

/// <summary>What every UI event carries: the event system that sent it, and whether a handler used it up.</summary>
public class EventData(EventSystem eventSystem)
{
    /// <summary>The event system that sent the event.</summary>
    public EventSystem EventSystem { get; } = eventSystem;

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    /// <summary>Marks the event as consumed.</summary>
    public void Use() => Used = true;

    internal void Reset() => Used = false;
}

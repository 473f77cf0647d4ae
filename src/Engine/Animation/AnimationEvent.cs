namespace DoubleTake.Engine.Animation;

/// <summary>
/// A call at a time of a clip: either a callback, or a method by name (public or not, without parameters) on every
/// component of the controller's object that has one.
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string? methodName, Action? callback)
    {
        Time = time;
        MethodName = methodName;
        Callback = callback;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }

    /// <summary>The method called on the object's components, or null for a callback.</summary>
    public string? MethodName { get; }

    /// <summary>The callback, or null for a method by name.</summary>
    public Action? Callback { get; }
}

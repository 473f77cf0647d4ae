using DoubleTake.Engine.Scene;

/// <summary>Tells its listeners when its scene object is disabled; the sender is the object.</summary>
public sealed class BehaviorHelper : Component
{
    public event EventHandler? OnDisableHandler;

    protected override void OnDisable() => OnDisableHandler?.Invoke(Owner, EventArgs.Empty);
}

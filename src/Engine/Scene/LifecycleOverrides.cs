namespace DoubleTake.Engine.Scene;

/// <summary>Which optional life-cycle calls a component type overrides; only those are made.</summary>
[Flags]
internal enum LifecycleOverrides
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    FixedUpdate = 8,
}

namespace DoubleTake.Engine.Scene;

/// <summary>
/// The world of the running game, for static lookups such as singletons that are found in the scene or created on
/// first use. Bound together with the <see cref="Timing.Time"/> facade by the game loop, per execution context, so
/// parallel tests each see their own host's world.
/// </summary>
public static class ActiveWorld
{
    private static readonly AsyncLocal<World?> Bound = new();

    /// <summary>The bound world; throws when no game loop is bound to this execution context.</summary>
    public static World Current =>
        Bound.Value ?? throw new InvalidOperationException("No world is bound: create the host (or bind its loop) first.");

    /// <summary>True when a world is bound to this execution context.</summary>
    public static bool IsBound => Bound.Value is not null;

    /// <summary>Binds <paramref name="world"/> to the current execution context (null unbinds).</summary>
    public static void Bind(World? world) => Bound.Value = world;
}

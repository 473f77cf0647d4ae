namespace DoubleTake.Engine.Routines;

/// <summary>A running routine: stop it, or wait for it from another routine.</summary>
public sealed class RoutineHandle : IWaitable
{
    private readonly RoutineRunner? _runner;

    internal RoutineHandle(RoutineRunner? runner, object? owner, string name)
    {
        _runner = runner;
        Owner = owner;
        Name = name;
    }

    /// <summary>The component that hosts it, or null for a routine of the whole host.</summary>
    public object? Owner { get; }

    /// <summary>The routine's name in log lines.</summary>
    public string Name { get; }

    /// <summary>True until it ends or is stopped.</summary>
    public bool IsRunning => !IsDone;

    /// <inheritdoc/>
    public bool IsDone { get; internal set; }

    /// <summary>Stops it; a stopped routine is never resumed (its <c>finally</c> blocks run).</summary>
    public void Stop() => _runner?.Stop(this);

    /// <summary>A handle of a routine that was refused and never runs.</summary>
    internal static RoutineHandle Finished(string name) => new(null, null, name) { IsDone = true };
}

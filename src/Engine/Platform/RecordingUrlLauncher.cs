namespace DoubleTake.Engine.Platform;

/// <summary>Records the addresses it is asked to open instead of opening them, for tests.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    private readonly List<Uri> _opened = [];

    /// <summary>Every address asked for, in order.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    /// <inheritdoc />
    public bool Launch(Uri address)
    {
        _opened.Add(address);
        return true;
    }
}

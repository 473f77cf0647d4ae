namespace DoubleTake.Engine.Platform;

/// <summary>Records the addresses it is asked to open instead of opening them, for tests.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    private readonly List<Uri> _opened = [];

    /// <summary>Every address asked for, in order.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    /// <summary>When true, every launch reports that the desktop had nothing to open the address with.</summary>
    public bool Fails { get; set; }

    /// <inheritdoc />
    public Task<bool> Launch(Uri address)
    {
        _opened.Add(address);
        return Task.FromResult(!Fails);
    }
}

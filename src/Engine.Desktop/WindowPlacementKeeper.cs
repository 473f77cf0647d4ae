using DoubleTake.Engine.Storage;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// Writes the window's placement to the preference store once it has settled: a window being dragged or resized
/// changes every frame, and the store is written only when it has stood still for <see cref="SettleFrames"/>
/// frames, and once more when the window closes.
/// </summary>
public sealed class WindowPlacementKeeper(IPreferenceStore store)
{
    /// <summary>Frames a new placement must last before it is written.</summary>
    public const int SettleFrames = 20;

    private WindowPlacement? _written = WindowPlacement.Read(store);
    private WindowPlacement? _seen;
    private int _still;

    /// <summary>Takes the placement of this frame; writes it when it has lasted long enough.</summary>
    public void Observe(WindowPlacement placement)
    {
        if (placement != _seen)
        {
            _seen = placement;
            _still = 0;
            return;
        }
        if (++_still >= SettleFrames)
        {
            Flush();
        }
    }

    /// <summary>Writes the last placement seen, if it is not the one written already.</summary>
    public void Flush()
    {
        if (_seen is { } seen && seen != _written)
        {
            seen.Write(store);
            _written = seen;
        }
    }
}

namespace DoubleTake.Engine.Platform;

/// <summary>Hands an address to the desktop to open (a browser, a mail program). Only <see cref="ExternalLinks"/> calls it, with checked addresses.</summary>
public interface IUrlLauncher
{
    /// <summary>
    /// Opens <paramref name="address"/>. The task ends false when the desktop could not be asked or said it has
    /// nothing to open it with; it may end on another thread.
    /// </summary>
    Task<bool> Launch(Uri address);
}

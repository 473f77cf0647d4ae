namespace DoubleTake.Engine.Platform;

/// <summary>Hands an address to the desktop to open (a browser, a mail program). Only <see cref="ExternalLinks"/> calls it, with checked addresses.</summary>
public interface IUrlLauncher
{
    /// <summary>Opens <paramref name="address"/>; returns false when the desktop could not be asked.</summary>
    bool Launch(Uri address);
}

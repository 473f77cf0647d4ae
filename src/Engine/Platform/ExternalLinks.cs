using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Engine.Platform;

/// <summary>
/// Opens web and mail addresses outside the game. Only <c>http</c>, <c>https</c> and <c>mailto</c> are opened;
/// anything else (a file, a program, a custom scheme) is refused with a warning.
/// </summary>
public sealed class ExternalLinks(IUrlLauncher launcher)
{
    private static readonly string[] AllowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>Opens <paramref name="address"/> if it may be opened; returns whether it was handed to the desktop.</summary>
    public bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            Log.Warning("An address that is not a valid absolute address was not opened.");
            return false;
        }
        if (!AllowedSchemes.Contains(uri.Scheme))
        {
            // Log the scheme only: the rest of a refused address may carry anything.
            Log.Warning($"An address with the scheme \"{uri.Scheme}\" was not opened; only http, https and mailto are.");
            return false;
        }
        return launcher.Launch(uri);
    }
}

using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Engine.Platform;

/// <summary>
/// Opens web and mail addresses outside the game. Only <c>http</c>, <c>https</c> and <c>mailto</c> are opened;
/// anything else (a file, a program, a custom scheme) is refused with a warning. An address that the desktop has
/// nothing to open with (no browser, no mail program) raises <see cref="LaunchFailed"/>, so the game can say so.
/// </summary>
public sealed class ExternalLinks(IUrlLauncher launcher)
{
    private static readonly string[] AllowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>An address handed to the desktop could not be opened; raised on whatever thread found it out.</summary>
    public event Action<Uri>? LaunchFailed;

    /// <summary>Opens <paramref name="address"/> if it may be opened; returns false when it was refused.</summary>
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
        launcher.Launch(uri).ContinueWith(
            launch =>
            {
                if (!launch.IsCompletedSuccessfully || !launch.Result)
                {
                    LaunchFailed?.Invoke(uri);
                }
            },
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return true;
    }
}

using DoubleTake.Engine.Diagnostics;
using Korrin.Core;
using RealTimeData;

/// <summary>The game's page in the store: its host and the package identifier come from the store settings.</summary>
public static class StorePage
{
    public const string PATH = "/store/apps/details";

    /// <summary>
    /// "https://" + <paramref name="host"/> + "/store/apps/details?id=" + the package, or null when the host is not a
    /// plain host name or the package is not a package identifier, so that a setting cannot point the link elsewhere.
    /// </summary>
    public static string? Address(string host, string package)
    {
        if (Uri.CheckHostName(host) != UriHostNameType.Dns || package.Length == 0
            || !package.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_'))
        {
            return null;
        }
        return new UriBuilder(Uri.UriSchemeHttps, host) { Path = PATH, Query = "id=" + package }.Uri.AbsoluteUri;
    }

    /// <summary>Opens the page in the browser; a store setting that names no valid page is logged and opens nothing.</summary>
    public static void Open()
    {
        if (Address(Const.STORE_HOST, Const.ANDROID_PACKAGE_NAME) is not { } address)
        {
            Log.Warning("The store settings name no valid store page; it was not opened.");
            return;
        }
        CoreMain.Instance.platform?.links.Open(address);
    }
}

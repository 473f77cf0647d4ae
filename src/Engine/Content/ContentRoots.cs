using System.Text.Json;
using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Engine.Content;

/// <summary>
/// The game's content roots: the installed folder, then the content server when one is set. The server's base
/// address is the setting "server" of <c>Resources/Settings/content.json</c>, which the environment variable
/// <see cref="ServerVariable"/> overrides; empty means none.
/// </summary>
public static class ContentRoots
{
    /// <summary>The environment variable that names the content server instead of the settings.</summary>
    public const string ServerVariable = "DOUBLE_TAKE_CONTENT_SERVER";

    /// <summary>The roots in the order they are asked.</summary>
    /// <param name="contentFolder">The installed content folder.</param>
    /// <param name="downloadCache">Where the server's files are kept.</param>
    /// <param name="environment">Reads environment variables.</param>
    public static IReadOnlyList<IContentRoot> Create(string contentFolder, string downloadCache, Func<string, string?> environment)
    {
        var installed = new LocalContentRoot(contentFolder);
        return ServerAddress(new ResourceFolder(contentFolder), environment) is { } server
            ? [installed, new HttpContentRoot(server, downloadCache)]
            : [installed];
    }

    /// <summary>The content server's base address, or null when none is set or the one set is unusable (logged).</summary>
    internal static Uri? ServerAddress(ResourceFolder resources, Func<string, string?> environment)
    {
        var text = environment(ServerVariable);
        if (string.IsNullOrWhiteSpace(text))
        {
            text = SettingOf(resources.LoadText("Settings/content"));
        }
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }
        if (Uri.TryCreate(text.Trim(), UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            && address.Query.Length == 0 && address.Fragment.Length == 0 && address.UserInfo.Length == 0)
        {
            return address;
        }
        // Not the address itself: a mistyped one may carry a password.
        Log.Warning("Content: the content server address is not an http or https address without a query or login; content comes from the installed folder only.");
        return null;
    }

    private static string? SettingOf(string? settings)
    {
        if (settings is null)
        {
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(settings);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("server", out var server) && server.ValueKind == JsonValueKind.String
                ? server.GetString()
                : null;
        }
        catch (JsonException e)
        {
            Log.Warning($"Content: the content settings are unreadable ({e.Message}).");
            return null;
        }
    }
}

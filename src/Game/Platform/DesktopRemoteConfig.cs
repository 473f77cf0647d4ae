using System.Text;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Analytics;

namespace DoubleTake.Game.Platform;

/// <summary>
/// Remote configuration of the desktop: local defaults, and a document fetched from a local file or an http(s)
/// address. A fetched document takes effect only when activated, and only when it is valid
/// (<see cref="RemoteConfigDocument"/>); the last activated document is kept in the preferences and is in force
/// from the next start on, before any fetch. Reads off the main thread, answers on it; call it on the main thread.
/// </summary>
public sealed class DesktopRemoteConfig : IRemoteConfigService
{
    /// <summary>The preference that keeps the last activated document.</summary>
    public const string ACTIVE_PREFERENCE = "remote_config_active";

    /// <summary>The largest document read.</summary>
    public const int MAX_DOCUMENT_BYTES = 64 * 1024;

    // A second fetch this soon after one that succeeded answers from it: the start asks twice.
    private static readonly TimeSpan MinimumFetchInterval = TimeSpan.FromMinutes(1);

    private readonly string m_source;
    private readonly string m_contentFolder;
    private readonly IPreferenceStore m_preferences;
    private readonly IMainThread m_mainThread;
    private readonly BoundedHttp m_http;
    private readonly TimeProvider m_clock;
    private readonly List<Action<RemoteConfigResult>> m_fetching = [];
    private IReadOnlyDictionary<string, object> m_defaults = new Dictionary<string, object>();
    private Dictionary<string, string> m_active = [];
    private string? m_fetched;
    private DateTimeOffset? m_lastFetch;

    /// <param name="source">An http or https address, or a file (relative paths from <paramref name="contentFolder"/>); empty for none.</param>
    /// <param name="contentFolder">The installed content folder.</param>
    /// <param name="preferences">Where the last activated document is kept.</param>
    /// <param name="mainThread">Where the answers are handed over.</param>
    /// <param name="http">The client of a document on a web server.</param>
    /// <param name="clock">The clock of the pause between two fetches; the system's when null.</param>
    public DesktopRemoteConfig(string source, string contentFolder, IPreferenceStore preferences, IMainThread mainThread, BoundedHttp http, TimeProvider? clock = null)
    {
        m_source = source;
        m_contentFolder = contentFolder;
        m_preferences = preferences;
        m_mainThread = mainThread;
        m_http = http;
        m_clock = clock ?? TimeProvider.System;
        var kept = preferences.GetString(ACTIVE_PREFERENCE);
        if (kept.Length > 0)
        {
            var (values, error) = RemoteConfigDocument.Parse(kept, m_defaults);
            if (values is null)
            {
                Log.Warning("the kept remote configuration is unreadable (" + error + "); it is dropped.");
            }
            m_active = values ?? [];
        }
    }

    public RemoteValue GetValue(string key)
    {
        if (m_active.TryGetValue(key, out var remote))
        {
            return new RemoteValue(remote, RemoteValueSource.Remote);
        }
        return m_defaults.TryGetValue(key, out var fallback)
            ? new RemoteValue(RemoteConfigDocument.TextOf(fallback), RemoteValueSource.Default)
            : RemoteValue.None;
    }

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action done)
    {
        m_defaults = new Dictionary<string, object>(defaults);
        m_mainThread.Post(done);
    }

    public void Fetch(Action<RemoteConfigResult> done)
    {
        if (m_lastFetch is { } last && m_clock.GetUtcNow() - last < MinimumFetchInterval)
        {
            m_mainThread.Post(() => done(RemoteConfigResult.Success));
            return;
        }
        m_fetching.Add(done);
        if (m_fetching.Count > 1)
        {
            return; // joins the fetch under way
        }
        if (m_source.Length == 0)
        {
            // Nothing to fetch: the defaults and the last activated values stay in force.
            Finish(RemoteConfigResult.Success, null);
        }
        else if (Uri.TryCreate(m_source, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
        {
            m_http.Get(address, m_mainThread, answer => Finish(
                answer.Ok ? RemoteConfigResult.Success : RemoteConfigResult.Failure(BoundedHttp.Describe(address) + ": " + answer.Error),
                answer.Ok ? answer.Body : null));
        }
        else if (address is { IsFile: false })
        {
            Finish(RemoteConfigResult.Failure("the remote configuration source is not an http, https or file address"), null);
        }
        else
        {
            var path = FilePath(address);
            _ = Task.Run(() => ReadFile(path)).ContinueWith(t => m_mainThread.Post(() => Finish(t.Result.Result, t.Result.Text)), TaskScheduler.Default);
        }
    }

    public void Activate(Action<RemoteConfigResult> done)
    {
        var fetched = m_fetched;
        m_fetched = null;
        if (fetched is null)
        {
            m_mainThread.Post(() => done(RemoteConfigResult.Success));
            return;
        }
        var (values, error) = RemoteConfigDocument.Parse(fetched, m_defaults);
        if (values is null)
        {
            m_mainThread.Post(() => done(RemoteConfigResult.Failure("the fetched document is not activated, the last good values stay: " + error)));
            return;
        }
        m_active = values;
        m_preferences.SetString(ACTIVE_PREFERENCE, fetched);
        m_mainThread.Post(() => done(RemoteConfigResult.Success));
    }

    private void Finish(RemoteConfigResult result, string? text)
    {
        if (result.Ok)
        {
            m_fetched = text;
            m_lastFetch = m_clock.GetUtcNow();
        }
        var waiting = m_fetching.ToArray();
        m_fetching.Clear();
        foreach (var done in waiting)
        {
            m_mainThread.Post(() => done(result));
        }
    }

    private string FilePath(Uri? address)
    {
        if (address is { IsFile: true })
        {
            return address.LocalPath;
        }
        return Path.IsPathRooted(m_source) ? m_source : Path.Combine(m_contentFolder, m_source);
    }

    private static (RemoteConfigResult Result, string? Text) ReadFile(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.Length > MAX_DOCUMENT_BYTES)
            {
                return (RemoteConfigResult.Failure($"{Path.GetFileName(path)} is larger than {MAX_DOCUMENT_BYTES} bytes"), null);
            }
            using var reader = new StreamReader(stream, Encoding.UTF8);
            return (RemoteConfigResult.Success, reader.ReadToEnd());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (RemoteConfigResult.Failure(Path.GetFileName(path) + " cannot be read: " + e.Message), null);
        }
    }
}

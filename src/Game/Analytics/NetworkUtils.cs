using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Platform;
using DoubleTake.Game.Analytics;
using DoubleTake.Game.Platform;

/// <summary>
/// The network side of analytics and attribution: the network state that ad events report, plain GET requests whose
/// answers come on the main thread, the signed first-open report and the helpers it needs.
/// </summary>
public static partial class NetworkUtils
{
    private static string mState = "";

    /// <summary>"notReachable", "cellular", "wifi" (any local network) or "unknow", by the machine's reachability.</summary>
    public static string NetState()
    {
        var reachability = AnalyticsPlatform.Current?.network.Reachability;
        return reachability switch
        {
            NetworkReachability.NotReachable => "notReachable",
            NetworkReachability.ViaCarrierData => "cellular",
            NetworkReachability.ViaLocalArea => "wifi",
            _ => "unknow",
        };
    }

    /// <summary>The state measured by <see cref="ReportNetState"/>, else the reachability now.</summary>
    public static string GetNetstate() => mState.Length > 0 ? mState : NetState();

    /// <summary>
    /// Requests the configured public page and reports as "ad_netstate" whether it came and how long it took: the
    /// reachability, or "neterror" when the network seems up but the page did not come.
    /// </summary>
    public static void ReportNetState()
    {
        if (AnalyticsPlatform.Current is not { } platform)
        {
            return;
        }
        if (platform.settings.netStatePage is not { } page)
        {
            Log.Warning("net state page not configured!");
            return;
        }
        var started = platform.realtimeSinceStartup();
        platform.http.Get(page, platform.mainThread, answer =>
        {
            mState = NetState();
            if (!answer.Ok && mState != "notReachable")
            {
                mState = "neterror";
            }
            StatisticsController.Instance.LogAdNetstate(mState, platform.realtimeSinceStartup() - started);
        });
    }

    /// <summary>Sends a GET; <paramref name="callback"/> gets (true, body) or (false, "") on the main thread.</summary>
    public static void HttpGet(string url, Action<bool, string> callback)
    {
        if (AnalyticsPlatform.Current is not { } platform)
        {
            Log.Warning("network requests wait for the analytics platform; this one is dropped.");
            return;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !BoundedHttp.IsWebAddress(address))
        {
            Log.Warning("not an http or https address; the request is not sent.");
            platform.mainThread.Post(() => callback(false, ""));
            return;
        }
        platform.http.Get(address, platform.mainThread, answer =>
        {
            if (!answer.Ok)
            {
                Log.Warning("request to " + BoundedHttp.Describe(address) + " failed: " + answer.Error);
            }
            callback(answer.Ok, answer.Ok ? answer.Body : "");
        });
    }

    /// <summary>
    /// The query parameters of a link: parts split at "&amp;" and ";", each at "="; a key given more than once has its
    /// values joined by ",". Nothing is decoded.
    /// </summary>
    public static Dictionary<string, string> ParseQueryParameters(string url)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        var start = url.IndexOf('?', StringComparison.Ordinal);
        if (start < 0)
        {
            return result;
        }
        var end = url.IndexOf('#', start);
        var query = end < 0 ? url[(start + 1)..] : url[(start + 1)..end];
        foreach (var part in query.Split(['&', ';'], StringSplitOptions.RemoveEmptyEntries))
        {
            var pieces = part.Split('=', StringSplitOptions.RemoveEmptyEntries);
            if (pieces.Length == 0)
            {
                continue;
            }
            var value = pieces.Length == 1 ? "" : string.Join("=", pieces[1..]);
            result[pieces[0]] = result.TryGetValue(pieces[0], out var earlier) ? earlier + "," + value : value;
        }
        return result;
    }

    /// <summary>The MD5 digest of the text's UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string Md5Sum(string text) =>
        // MD5 is what the tracking service checks the signature with; it guards nothing secret here.
#pragma warning disable CA5351
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
#pragma warning restore CA5351

    /// <summary>Forgets the measured state. For tests.</summary>
    internal static void Reset() => mState = "";

    private static string Invariant(long value) => value.ToString(CultureInfo.InvariantCulture);
}

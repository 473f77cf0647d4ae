using System.Globalization;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Storage;

namespace Quarnet;

/// <summary>
/// The direct ad manager, beside the facade and not called by the game: it chooses an ad network by the install's age
/// from its configuration, starts it, guards interstitials with a pause after any ad, and kicks the network's load
/// watchdog about once a second. It acts only when placed in a scene. A configuration it cannot use is logged and
/// leaves it without a network (every ad then answers not ready).
/// </summary>
public sealed class QuarnetNewAdManager : Component
{
    public const string FIRST_OPEN_KEY = "__first_open_time__ad__";
    public const string CONFIG_PREFIX = "AD/";
    public const int WATCHDOG_FRAMES = 60;
    public const int WATCHDOG_WRAP = 1_000_000;

    private static QuarnetNewAdManager? s_instance;

    /// <summary>The running network; none until start, or without a usable configuration.</summary>
    public AdNetworkProtocol? adNetwork;

    public int watchDogCnt;

    /// <summary>Seconds after an interstitial or rewarded ad during which no interstitial shows; 0 means none.</summary>
    public int interAdProtectTime;

    /// <summary>Unix seconds when the last interstitial or rewarded request finished; 0 until then.</summary>
    public long lastAdCloseTimeStamp;

    /// <summary>The application's store identifier, which names its configuration.</summary>
    public string applicationIdentifier = "";

    /// <summary>Reads a text resource such as "AD/com.example.app"; null when there is none.</summary>
    public Func<string, string?> readResource = _ => null;

    /// <summary>Where the first start's time is kept.</summary>
    public IPreferenceStore? preferences;

    /// <summary>Makes the network for the "admob" configuration.</summary>
    public Func<AdNetworkProtocol> createAdmob = () => new AdmobImpl();

    public static QuarnetNewAdManager? Instance => s_instance is { IsDestroyed: false } manager ? manager : null;

    public bool IsInterReady(string position) => !InPause() && adNetwork?.IsInterReady(position) == true;

    public void ShowInter(string position, Action<bool>? callback)
    {
        var now = AdTimeUtils.GetTimestampSeconds();
        if (InPause())
        {
            Log.Warning("time protect lastAdCloseTimeStamp " + lastAdCloseTimeStamp + " curr " + now);
            callback?.Invoke(false);
            return;
        }
        if (adNetwork is null)
        {
            callback?.Invoke(false);
            return;
        }
        adNetwork.ShowInter(position, success =>
        {
            callback?.Invoke(success);
            lastAdCloseTimeStamp = AdTimeUtils.GetTimestampSeconds();
        });
    }

    public bool IsRewardReady(string position) => adNetwork?.IsRewardReady(position) == true;

    public void ShowReward(string position, Action<bool>? callback)
    {
        Log.Info("show reward for " + position);
        if (adNetwork is null)
        {
            callback?.Invoke(false);
            return;
        }
        adNetwork.ShowReward(position, success =>
        {
            callback?.Invoke(success);
            lastAdCloseTimeStamp = AdTimeUtils.GetTimestampSeconds();
        });
    }

    public void ShowBanner(Action<bool>? callback)
    {
        if (adNetwork is null)
        {
            callback?.Invoke(false);
            return;
        }
        adNetwork.ShowBanner(callback);
    }

    public void HideBanner() => adNetwork?.HideBanner();

    /// <summary>
    /// The network the schedule picks for an install <paramref name="ageDays"/> days old: "default" (or "admob"),
    /// overridden by every range "A-B" that holds the age, later ones over earlier.
    /// </summary>
    public static string ScheduledNetwork(IReadOnlyDictionary<string, string> schedule, long ageDays)
    {
        var choice = schedule.GetValueOrDefault("default", "admob");
        foreach (var (key, value) in schedule)
        {
            if (key == "default")
            {
                continue;
            }
            var range = key.Split('-');
            if (range.Length != 2
                || !long.TryParse(range[0], NumberStyles.None, CultureInfo.InvariantCulture, out var from)
                || !long.TryParse(range[1], NumberStyles.None, CultureInfo.InvariantCulture, out var to))
            {
                Log.Warning("network schedule entry \"" + key + "\" is not a range of days; it is skipped.");
                continue;
            }
            if (from <= ageDays && ageDays <= to)
            {
                choice = value;
            }
        }
        return choice;
    }

    protected override void Awake()
    {
        if (Instance is { } other && other != this && other.World == World)
        {
            Owner.Destroy();
            return;
        }
        s_instance = this;
        Owner.DontDestroyOnLoad();
    }

    protected override void Start()
    {
        if (ChooseNetwork() is not { } config)
        {
            // A desktop game does not close itself over a bad ad file: it goes on without this network.
            Log.Error("adNetworkConfig load error Unknown network");
            return;
        }
        if (config.network == "admob")
        {
            adNetwork = createAdmob();
            adNetwork.Init(config);
        }
        else
        {
            Log.Warning("no implementation of the ad network \"" + config.network + "\"; the direct manager runs without one.");
        }
    }

    protected override void Update()
    {
        watchDogCnt++;
        if (watchDogCnt > WATCHDOG_WRAP)
        {
            watchDogCnt = 0;
        }
        if (watchDogCnt % WATCHDOG_FRAMES == 0)
        {
            adNetwork?.WatchDogKick(AdTimeUtils.GetTimestampSeconds());
        }
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    private bool InPause() =>
        interAdProtectTime > 0 && AdTimeUtils.GetTimestampSeconds() < lastAdCloseTimeStamp + interAdProtectTime;

    private AdNetworkConfig? ChooseNetwork()
    {
        Log.Info("Application.identifier is " + applicationIdentifier);
        var config = AdConfig.Parse(readResource(CONFIG_PREFIX + applicationIdentifier));
        var now = AdTimeUtils.GetTimestampSeconds();
        var firstOpen = (long)(preferences?.GetInt(FIRST_OPEN_KEY) ?? 0);
        if (firstOpen == 0 && preferences is not null)
        {
            firstOpen = now;
            preferences.SetInt(FIRST_OPEN_KEY, (int)now);
            preferences.Save();
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} {1}", now, firstOpen));
        var days = (now - firstOpen) / 86400;
        Log.Info("days: " + days);
        if (config is null)
        {
            return null;
        }
        var choice = ScheduledNetwork(config.networkSchedule, days);
        Log.Info("mediation selected : " + choice);
        switch (choice)
        {
            case "admob":
                return config.admob;
            case "max":
                return config.max;
            default:
                Log.Error("Unknown network " + choice);
                return null;
        }
    }
}

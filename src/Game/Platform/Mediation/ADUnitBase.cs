using System.Globalization;

namespace Ad;

/// <summary>
/// The engine's side of one ad unit. A network's wrapper derives from it, does the network's work in the virtual
/// operations and reports each step of its ad's life through the protected calls (<see cref="OnLoaded"/>,
/// <see cref="OnError"/>, <see cref="OnImpression"/>, <see cref="OnClick"/>, <see cref="OnClose"/>,
/// <see cref="OnVideoReward"/>); the base keeps the unit's state, sends its analytics and collector events and
/// tells the engine, which decides what loads and shows next.
/// </summary>
public abstract class ADUnitBase
{
    /// <summary>The configuration record of the unit.</summary>
    public AdUnitRawData info { get; private set; } = new();

    /// <summary>The network's identifier of the unit, which the wrapper's network calls use.</summary>
    public string unitId { get; private set; } = "";

    public AD_UNIT_STATE state { get; private set; } = AD_UNIT_STATE.INIT;

    /// <summary>Failed loads in a row since the last success.</summary>
    public int failuresInRow { get; private set; }

    /// <summary>Failed loads since the unit was made.</summary>
    public int failuresTotal { get; private set; }

    /// <summary>Why the last load failed: "no fill", "network error", "timeout" or the network's own words.</summary>
    public string lastFailure { get; private set; } = "";

    /// <summary>A unit that is busy showing takes no load request.</summary>
    public virtual bool occupied => state is AD_UNIT_STATE.SHOWUP or AD_UNIT_STATE.IMPRESSION;

    internal double loadStartTime { get; private set; }

    internal double lastFailTime { get; private set; } = double.NegativeInfinity;

    /// <summary>The load under way has run past the stand-load time.</summary>
    internal bool timedOut { get; private set; }

    /// <summary>The code of the scene the unit serves, reported with its collector events.</summary>
    internal string sceneCode { get; set; } = "";

    internal string sceneName { get; set; } = "";

    internal string groupCode { get; set; } = "";

    internal Action<ADUnitBase, UnitReport>? listener { get; set; }

    private static double Now => ADUtil.secFromStart;

    /// <summary>Takes the unit's configuration; called once when the unit is made.</summary>
    public void InitUint(AdUnitRawData info)
    {
        this.info = info;
        unitId = info.unit;
        state = AD_UNIT_STATE.INIT;
    }

    /// <summary>Releases the unit; the engine calls it when the configuration is replaced.</summary>
    public virtual void Dispose()
    {
        listener = null;
        state = AD_UNIT_STATE.INIT;
    }

    /// <summary>
    /// The engine asks the unit to load. False, with the event "ad_load_failed" ("too frequently"), when its last
    /// failure is more recent than its request cool-down; false without an event when it is loaded, loading or busy.
    /// </summary>
    public virtual bool Request()
    {
        if (occupied || state == AD_UNIT_STATE.LOADING || (state == AD_UNIT_STATE.LOADED && IsRawUnitValid()))
        {
            return false;
        }
        if (!CanRequest())
        {
            LogLoad("ad_load_failed", 0, "too frequently");
            return false;
        }
        LoadAd();
        return true;
    }

    /// <summary>Starts a load; a wrapper calls this first, then asks its network.</summary>
    public virtual void LoadAd()
    {
        state = AD_UNIT_STATE.LOADING;
        loadStartTime = Now;
        timedOut = false;
        Collect("ad_request", "");
    }

    /// <summary>Makes the network's object afresh after <see cref="DisposeRawUnit"/>.</summary>
    public virtual void RebuildRawUnit()
    {
    }

    /// <summary>Drops the network's object; the unit needs <see cref="RebuildRawUnit"/> before its next load.</summary>
    public virtual void DisposeRawUnit() => state = AD_UNIT_STATE.INIT;

    /// <summary>The unit's ad is shown; a wrapper shows it on its network too.</summary>
    public virtual void Show()
    {
        state = AD_UNIT_STATE.SHOWUP;
        ADUtil.Log("ad_show", Describe());
    }

    /// <summary>The load under way has taken too long: it counts as failed ("timeout"), though a late ad is still taken.</summary>
    public virtual void OnLoadTimeOut()
    {
        timedOut = true;
        lastFailure = "timeout";
        LogLoad("ad_load_failed", Now - loadStartTime, "timeout");
        listener?.Invoke(this, UnitReport.TimedOut);
    }

    /// <summary>Times out a load that has run longer than <paramref name="standLoadSec"/>.</summary>
    public virtual void CheckLoadTimeOut(double now, float standLoadSec)
    {
        if (state == AD_UNIT_STATE.LOADING && !timedOut && standLoadSec > 0 && now - loadStartTime > standLoadSec)
        {
            OnLoadTimeOut();
        }
    }

    /// <summary>An ad is loaded and can still be shown; a banner also while it is on screen.</summary>
    public virtual bool IsUnitAvaiable() =>
        (state == AD_UNIT_STATE.LOADED && IsRawUnitValid())
        || (info.adType == AD_TYPE.BANNER && state is AD_UNIT_STATE.SHOWUP or AD_UNIT_STATE.IMPRESSION);

    public virtual void HideBanner()
    {
    }

    public virtual void ShowBanner()
    {
    }

    /// <summary>Whether the network's object still holds a showable ad; a loaded ad the network has withdrawn loads afresh.</summary>
    protected virtual bool IsRawUnitValid() => true;

    /// <summary>Whether the unit's request cool-down after its last failure has passed.</summary>
    internal bool CanRequest() => Now - lastFailTime >= info.reqcd;

    protected void OnLoaded()
    {
        var seconds = Now - loadStartTime;
        var late = timedOut;
        state = AD_UNIT_STATE.LOADED;
        timedOut = false;
        failuresInRow = 0;
        lastFailure = "";
        Collect("ad_loaded", "", seconds);
        if (late)
        {
            LogLoad("ad_load_delay", seconds, null);
        }
        else
        {
            var success = Describe();
            success["delay"] = (float)seconds;
            ADUtil.Log("ad_load_success", success);
        }
        listener?.Invoke(this, UnitReport.Loaded);
    }

    protected void OnError(string message)
    {
        if (state is AD_UNIT_STATE.SHOWUP or AD_UNIT_STATE.IMPRESSION)
        {
            // The ad could not be shown: it is spent, and the unit loads again.
            state = AD_UNIT_STATE.INIT;
            Collect("ad_error", message);
            listener?.Invoke(this, UnitReport.ShowFailed);
            return;
        }
        var seconds = Now - loadStartTime;
        var wasTimedOut = timedOut;
        state = AD_UNIT_STATE.ERROR;
        lastFailTime = Now;
        failuresInRow++;
        failuresTotal++;
        lastFailure = ReasonOf(message);
        timedOut = false;
        // Reported once the unit's state says it failed, so that a listener asking for it again meets its cool-down.
        Collect("ad_error", message);
        if (!wasTimedOut)
        {
            // A load already reported as timed out is not reported twice.
            LogLoad("ad_load_failed", seconds, lastFailure);
        }
        listener?.Invoke(this, UnitReport.LoadFailed);
    }

    protected void OnImpression()
    {
        state = AD_UNIT_STATE.IMPRESSION;
        Collect("ad_showed", "");
    }

    protected void OnClick() => Collect("ad_clicked", "");

    protected void OnClose()
    {
        state = AD_UNIT_STATE.CLOSED;
        listener?.Invoke(this, UnitReport.Closed);
    }

    protected void OnVideoReward() => listener?.Invoke(this, UnitReport.Rewarded);

    /// <summary>"no fill", "network error" or "timeout" when the network's message says so, else the message itself.</summary>
    internal static string ReasonOf(string message)
    {
        var text = message.ToLowerInvariant();
        if (text.Contains("no fill", StringComparison.Ordinal))
        {
            return "no fill";
        }
        if (text.Contains("network", StringComparison.Ordinal))
        {
            return "network error";
        }
        if (text.Contains("timeout", StringComparison.Ordinal) || text.Contains("timed out", StringComparison.Ordinal))
        {
            return "timeout";
        }
        return message.Trim();
    }

    private Dictionary<string, object> Describe() => new()
    {
        ["unitid"] = info.unit,
        ["code"] = info.code,
        ["platform"] = info.platform,
        ["type"] = info.format,
    };

    private void LogLoad(string eventId, double seconds, string? reason)
    {
        var attributes = Describe();
        attributes["delay"] = (float)seconds;
        attributes["netstate"] = ADUtil.NetState();
        if (reason is not null)
        {
            attributes["reason"] = reason;
        }
        ADUtil.Log(eventId, attributes);
    }

    private void Collect(string strEvent, string reason, double loadSec = 0)
    {
        try
        {
            ADUtil.collector?.Invoke(strEvent, info.platform, info.code, reason, (float)loadSec, sceneCode, failuresInRow, failuresTotal, sceneName, groupCode);
        }
        catch (Exception e)
        {
            DoubleTake.Engine.Diagnostics.Log.Error(string.Create(CultureInfo.InvariantCulture, $"ad data collector failed on {strEvent}: {e.Message}"));
        }
    }
}
